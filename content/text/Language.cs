namespace Hotplate.Content;

/// <summary>
/// A language the game ships: its tag (the name of its table, "pt-BR"), its name in itself ("Português (Brasil)"), how
/// it picks plural forms, and from how many digits it groups thousands (Spanish and Polish write 4-digit numbers whole).
/// </summary>
public sealed record Language(string Tag, string Name, PluralRule Plurals, int GroupFrom = 4);
