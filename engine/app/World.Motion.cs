namespace Hearth;

public sealed partial class World
{
    /// <summary>
    /// Calmer motion for players whom movement troubles: camera blends become cuts, tweens that only swing something and
    /// bring it back (punches, shakes) hold still, keeping their timing and callbacks, and effects marked
    /// <see cref="ParticleEffect.IsFlourish"/> emit nothing. Off unless the host or the game sets it; it may change at any time.
    /// </summary>
    public bool ReducedMotion
    {
        get => Tweens.ReducedMotion;
        set => Tweens.ReducedMotion = value;
    }
}
