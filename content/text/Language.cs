namespace Hotplate.Content;

/// <summary>
/// A language the game ships: its tag (the name of its table, "pt-BR"), how it picks plural forms, and from how many
/// digits it groups thousands (Spanish and Polish write 4-digit numbers whole). Its name in itself ("Deutsch") is in
/// its own table, with the rest of its words.
/// </summary>
public sealed record Language(string Tag, PluralRule Plurals, int GroupFrom = 4)
{
    /// <summary>The language's name in itself, as the settings panel shows it whatever language is in force.</summary>
    public string Name => Words.TableOf(this).Phrase("language.name") ?? Tag;
}
