using Hearth;

namespace Hotplate.Bench.Engine;

/// <summary>Counts the pointer steps its collider receives.</summary>
public sealed class PressTarget : Component
{
    public int presses;

    protected override void OnPointerDown() => presses++;
    protected override void OnPointerRelease() => presses++;
}
