namespace Hearth;

public sealed partial class World
{
    /// <summary>The window the world runs in; none headless.</summary>
    public IWindowControl? Window { get; set; }
}
