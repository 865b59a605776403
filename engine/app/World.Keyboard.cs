namespace Hearth;

public sealed partial class World
{
    /// <summary>Keys from the window (Esc, F3, F11); never down in headless runs.</summary>
    public KeyboardState Keyboard { get; } = new();
}
