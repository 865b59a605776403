using System.Numerics;

namespace Hearth;

/// <summary>A pointer driven by code: press, move and release, one reading per frame.</summary>
public sealed class ScriptedPointer : IPointerSource
{
    public bool IsHeld { get; set; }
    public Vector2 Position { get; set; }

    public void Press(Vector2 at) { Position = at; IsHeld = true; }
    public void MoveTo(Vector2 at) => Position = at;
    public void Release() => IsHeld = false;

    public (bool held, Vector2 position) Read() => (IsHeld, Position);
}
