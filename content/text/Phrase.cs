namespace Hotplate.Content;

/// <summary>
/// A phrase of the string tables by its key. Read as text, it is the phrase in the running world's language at that
/// moment; a label that must follow a change of language keeps the phrase itself (a <see cref="TranslatedLabel"/>).
/// </summary>
public readonly record struct Phrase(string Key)
{
    public string Text => Words.Current.Get(Key);

    /// <summary>The phrase with its {0}, {1}... filled in.</summary>
    public string Format(params object[] values) => Words.Current.Format(Key, values);

    /// <summary>The phrase's form for <paramref name="count"/>, with the number in its {0}.</summary>
    public string Count(long count) => Words.Current.Count(Key, count);

    public static implicit operator string(Phrase phrase) => phrase.Text;

    public override string ToString() => Text;
}
