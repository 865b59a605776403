namespace Hearth;

public sealed partial class World
{
    /// <summary>The colliders that physics queries see.</summary>
    public ColliderSet Colliders { get; } = new();
}
