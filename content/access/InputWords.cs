using Hearth;

namespace Hotplate.Content;

/// <summary>
/// Keeps a label's line in the form for the input the player used last (<see cref="InputPhrase"/>): "Tap the grill"
/// after the mouse, "Press Enter on the grill" after the keys, "Press A on the grill" after a pad, and the names anew
/// when the player binds other keys or buttons or changes the language.
/// </summary>
public sealed class InputWords : Component
{
    public TextLabel label = null!;
    [NotCopied] private InputPhrase? phrase;
    [NotCopied] private LastInput? lastInput;
    [NotCopied] private Action<InputKind>? changed;
    [NotCopied] private Action? rebound;
    [NotCopied] private KeyBindings? keys;
    [NotCopied] private PadBindings? pad;
    [NotCopied] private Words? words;

    /// <summary>The line shown; set it to show another.</summary>
    public InputPhrase? Phrase
    {
        get => phrase;
        set
        {
            phrase = value;
            Refresh();
        }
    }

    protected override void Awake()
    {
        lastInput = FindAnyOfType<FocusNavigator>()?.LastInput;
        changed ??= _ => Refresh();
        rebound ??= Refresh;
        if (lastInput is not null) lastInput.Changed += changed;
        (keys, pad) = (Controls.Bindings, Controls.PadButtons);
        keys.Changed += rebound;
        pad.Changed += rebound;
        words = Words.Current;
        words.Changed += rebound;
        Refresh();
    }

    protected override void OnDestroy()
    {
        if (lastInput is not null) lastInput.Changed -= changed;
        if (keys is not null) keys.Changed -= rebound;
        if (pad is not null) pad.Changed -= rebound;
        if (words is not null) words.Changed -= rebound;
    }

    private void Refresh()
    {
        if (phrase is not null && label is not null) label.Text = phrase.For(lastInput?.Kind ?? InputKind.Pointer);
    }
}
