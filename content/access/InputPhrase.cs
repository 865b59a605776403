namespace Hotplate.Content;

/// <summary>
/// A line that tells the player what to do, in two forms: the pointer's ("Tap the grill") and the keys' or pad's, whose
/// {0}, {1} name the key or pad button bound to each of <see cref="Actions"/> ("Press Enter on the grill").
/// </summary>
public sealed record InputPhrase(string Pointer, string Buttons, params ControlAction[] Actions)
{
    /// <summary>A line that reads the same whatever the player uses.</summary>
    public static InputPhrase Plain(string line) => new(line, line);

    public string For(InputKind kind)
    {
        if (kind == InputKind.Pointer || Actions.Length == 0) return kind == InputKind.Pointer ? Pointer : Buttons;
        var names = new object[Actions.Length];
        for (var i = 0; i < names.Length; i++) names[i] = ControlHint.Caption(kind, Actions[i]);
        return string.Format(Buttons, names);
    }
}
