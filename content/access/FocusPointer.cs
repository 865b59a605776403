using System.Numerics;
using Hearth;

namespace Hotplate.Content;

/// <summary>
/// The pointer the game reads when keys and pads play too: the person's own pointer (the mouse), except while the
/// focus presses, drags or releases at the focused element's screen point. So the rules' code sees one kind of input,
/// whatever the player uses. The mouse counts as the last input used when it presses or moves.
/// </summary>
public sealed class FocusPointer(IPointerSource? person, LastInput lastInput) : IPointerSource
{
    private const float MoveThreshold = 4f;
    private readonly ScriptedPointer focus = new();
    private bool engaged;
    private Vector2? personAt;

    /// <summary>The pointer the player's mouse drives, read through this one.</summary>
    public IPointerSource? Person { get; } = person;

    /// <summary>The person's pointer behind <paramref name="source"/> when the focus stands in front of it, else the source itself.</summary>
    public static IPointerSource? PersonOf(IPointerSource? source) => source is FocusPointer focus ? focus.Person : source;

    /// <summary>Whether the focus holds the pointer down now.</summary>
    public bool FocusHeld => engaged && focus.IsHeld;

    public void Press(Vector2 at)
    {
        engaged = true;
        focus.Press(at);
    }

    public void MoveTo(Vector2 at) => focus.MoveTo(at);

    public void Release() => focus.Release();

    public (bool held, bool pressed, Vector2 position) Read()
    {
        var own = Person?.Read();
        if (own is var (held, pressed, at))
        {
            if (pressed || held || personAt is { } before && Vector2.Distance(before, at) > MoveThreshold) lastInput.Use(InputKind.Pointer);
            personAt = at;
        }
        if (!engaged) return own ?? (false, false, focus.Position);
        var reading = focus.Read();
        // The release is read once; the mouse has the pointer again from the next reading.
        if (!reading.held) engaged = false;
        return reading;
    }
}
