namespace Hearth;

public sealed partial class World
{
    /// <summary>The sky material and the lights; drawn by the host.</summary>
    public SceneRendering Rendering { get; } = new();
}
