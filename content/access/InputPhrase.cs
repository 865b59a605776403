namespace Hotplate.Content;

/// <summary>
/// A line that tells the player what to do, in two forms: the pointer's ("Tap the grill") and the keys' or pad's, whose
/// {0}, {1} name the key or pad button bound to each of <see cref="Actions"/> ("Press Enter on the grill"). Both are
/// phrases of the string tables, read in the language of the moment.
/// </summary>
public sealed record InputPhrase(Phrase Pointer, Phrase Buttons, params ControlAction[] Actions)
{
    /// <summary>What a plain line's {0} holds (an ingredient's name), worked out in the language of the moment.</summary>
    public Func<string>? Value { get; init; }

    /// <summary>A line that reads the same whatever the player uses.</summary>
    public static InputPhrase Plain(Phrase line) => new(line, line);

    public string For(InputKind kind)
    {
        if (Value is { } value) return Pointer.Format(value());
        if (kind == InputKind.Pointer || Actions.Length == 0) return kind == InputKind.Pointer ? Pointer.Text : Buttons.Text;
        var names = new object[Actions.Length];
        for (var i = 0; i < names.Length; i++) names[i] = ControlHint.Caption(kind, Actions[i]);
        return Buttons.Format(names);
    }
}
