using Hearth;

namespace Hotplate.Content;

/// <summary>A label that says its phrase in the language of the moment: set when shown, and again when the language changes.</summary>
public sealed class TranslatedLabel : Component
{
    /// <summary>The phrase's key in the string tables.</summary>
    public string key = "";
    [NotCopied] private Words? words;
    [NotCopied] private Action? say;

    protected override void OnEnable()
    {
        say ??= Say;
        words = Words.Current;
        words.Changed += say;
        Say();
    }

    protected override void OnDisable()
    {
        if (words is not null) words.Changed -= say;
    }

    private void Say()
    {
        if (GetComponent<TextLabel>() is { } label) label.Text = Words.Current.Get(key);
    }
}
