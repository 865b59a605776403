namespace Hearth;

public sealed partial class World
{
    private MotionSettings? motion;

    /// <summary>
    /// Calmer motion for players whom movement troubles: camera blends become cuts, tweens that only swing something and
    /// bring it back (punches, shakes) hold still, keeping their timing and callbacks, and effects marked
    /// <see cref="ParticleEffect.IsFlourish"/> emit nothing. The player's remembered choice (<see cref="ChooseReducedMotion"/>),
    /// else the system's preference (<see cref="FollowSystemMotion"/>), else off; it may change at any time.
    /// </summary>
    public bool ReducedMotion
    {
        get => Tweens.ReducedMotion;
        set => Tweens.ReducedMotion = value;
    }

    /// <summary>The player's remembered choice, read from the config folder on first use.</summary>
    public MotionSettings Motion => motion ??= MotionSettings.Load(ConfigPath);

    /// <summary>Takes the system's reduced-motion preference, told by the host, unless the player has chosen.</summary>
    public void FollowSystemMotion(bool prefersReduced) => ReducedMotion = Motion.ReducedMotion ?? prefersReduced;

    /// <summary>Applies the player's choice at once and remembers it over the system's preference.</summary>
    public void ChooseReducedMotion(bool on)
    {
        ReducedMotion = on;
        motion = new MotionSettings(on);
        motion.Save(ConfigPath);
    }
}
