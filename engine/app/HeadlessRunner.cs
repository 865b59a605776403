namespace Hearth;

/// <summary>Runs a world without a window at a fixed step, as fast as it can.</summary>
public sealed class HeadlessRunner(World world, float step = 1f / 60f)
{
    public World World { get; } = world;
    public float StepSeconds { get; } = step;

    /// <summary>Runs <paramref name="frames"/> frames, or until a quit is asked for; returns the frames run.</summary>
    public int Run(int frames)
    {
        var ran = 0;
        while (ran < frames && !World.QuitRequested)
        {
            World.Step(StepSeconds);
            ran++;
        }
        return ran;
    }

    /// <summary>Runs frames until <paramref name="condition"/> holds, at most <paramref name="maxFrames"/>; true when it held.</summary>
    public bool RunUntil(Func<bool> condition, int maxFrames)
    {
        for (var i = 0; i < maxFrames && !World.QuitRequested; i++)
        {
            if (condition()) return true;
            World.Step(StepSeconds);
        }
        return condition();
    }
}
