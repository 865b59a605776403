using Hearth;

namespace Hotplate.Content;

/// <summary>
/// A small caption on a button or a tutorial hand naming the key or pad button that does the same, shown while the
/// player uses keys or a pad and hidden while they use the mouse. It follows the focus's <see cref="LastInput"/> and
/// the bindings the player changes, and names them anew in another language.
/// </summary>
public sealed class ControlHint : Component
{
    public ControlAction action;
    public GameObject badge = null!;
    public TextLabel label = null!;
    [NotCopied] private LastInput? lastInput;
    [NotCopied] private Action<InputKind>? show;
    [NotCopied] private Action? rebound;
    [NotCopied] private KeyBindings? keys;
    [NotCopied] private PadBindings? pad;
    [NotCopied] private Words? words;

    protected override void Start()
    {
        lastInput = FindAnyOfType<FocusNavigator>()?.LastInput;
        if (lastInput is null) return;
        show ??= Show;
        rebound ??= () => Show(lastInput.Kind);
        lastInput.Changed += show;
        (keys, pad) = (Controls.Bindings, Controls.PadButtons);
        keys.Changed += rebound;
        pad.Changed += rebound;
        words = Words.Current;
        words.Changed += rebound;
        Show(lastInput.Kind);
    }

    protected override void OnDestroy()
    {
        if (lastInput is not null) lastInput.Changed -= show;
        if (keys is not null) keys.Changed -= rebound;
        if (pad is not null) pad.Changed -= rebound;
        if (words is not null) words.Changed -= rebound;
    }

    private void Show(InputKind kind)
    {
        if (kind != InputKind.Pointer) label.Text = Caption(kind, action);
        badge.SetActive(kind != InputKind.Pointer);
    }

    public static string Caption(InputKind kind, ControlAction action) => kind == InputKind.Pad
        ? AccessTexts.PadName(Controls.PadButtonFor(action))
        : AccessTexts.KeyName(Controls.Bindings.Main(action));
}
