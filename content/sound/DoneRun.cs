namespace Hotplate.Content;

/// <summary>
/// Pieces turning done are heard as a little run up the scale, one note every <see cref="Spacing"/> seconds however
/// tightly they finish: a dozen pieces done in one moment is a flourish, not a dozen identical ticks on top of each
/// other. A pause starts the next run from the bottom again.
/// </summary>
public sealed class DoneRun
{
    public const float Spacing = 0.07f;
    // The major pentatonic from C6 up, so the run sits over every chord of the music.
    private static readonly float[] Steps = [1f, 1.122f, 1.26f, 1.498f, 1.682f, 2f];
    private const float Pause = 0.5f;

    private int owed;
    private int step;
    private float sinceLast = Pause;

    /// <summary>Notes <paramref name="pieces"/> more pieces done; a run that has reached the top of the scale takes no more.</summary>
    public void Done(int pieces) => owed = Math.Min(owed + pieces, Steps.Length - step);

    /// <summary>Advances by <paramref name="seconds"/>; the pitch of the note due now, or 0 when none is.</summary>
    public float Advance(float seconds)
    {
        sinceLast += seconds;
        if (owed == 0)
        {
            if (sinceLast > Pause) step = 0;
            return 0f;
        }
        if (sinceLast < Spacing) return 0f;
        owed--;
        sinceLast = 0f;
        return Steps[step++];
    }

    public void Clear()
    {
        owed = step = 0;
        sinceLast = Pause;
    }
}
