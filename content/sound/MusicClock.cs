namespace Hotplate.Content;

/// <summary>
/// Where the music is in its bar, for cues that land on its beat (the end's stingers) and layers that join in step.
/// Kept by the <see cref="MusicPlayer"/> from the time its piece has played; with no music playing every moment is a beat.
/// </summary>
public static class MusicClock
{
    private static double seconds = -1;

    /// <summary>Seconds into the piece playing, or a negative number when none plays.</summary>
    public static double Seconds => seconds;

    /// <summary>Seconds to the next beat, 0 when no music plays (or on the beat itself).</summary>
    public static float ToNextBeat()
    {
        if (seconds < 0) return 0f;
        var into = seconds % MusicSynth.Beat;
        return into < 0.02 ? 0f : (float)(MusicSynth.Beat - into);
    }

    /// <summary>How far into a loop of <paramref name="bars"/> bars the music is, as a fraction, for a layer to start in step.</summary>
    public static float PhaseIn(int bars) => seconds < 0 ? 0f : (float)(seconds % (bars * MusicSynth.BarSeconds) / (bars * MusicSynth.BarSeconds));

    internal static void Set(double at) => seconds = at;
}
