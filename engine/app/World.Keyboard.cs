namespace Hearth;

public sealed partial class World
{
    /// <summary>Keys from the window; never down in headless runs unless a script holds them.</summary>
    public KeyboardState Keyboard { get; } = new();

    /// <summary>Gamepads from the window; none in headless runs unless a script plugs one in.</summary>
    public PadState Pad { get; } = new();
}
