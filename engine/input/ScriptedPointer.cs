using System.Numerics;

namespace Hearth;

/// <summary>A pointer driven by code: press, move and release, one reading per frame.</summary>
public sealed class ScriptedPointer : IPointerSource
{
    private bool pressed;

    public bool IsHeld { get; set; }
    public Vector2 Position { get; set; }

    public void Press(Vector2 at)
    {
        Position = at;
        IsHeld = true;
        pressed = true;
    }

    public void MoveTo(Vector2 at) => Position = at;
    public void Release() => IsHeld = false;

    /// <summary>Presses and releases at once, before the next reading, as a quick tap between two frames does.</summary>
    public void Click(Vector2 at)
    {
        Press(at);
        Release();
    }

    public (bool held, bool pressed, Vector2 position) Read()
    {
        var reading = (IsHeld, pressed, Position);
        pressed = false;
        return reading;
    }
}
