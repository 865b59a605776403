namespace Hotplate.Content;

/// <summary>
/// A few cues waiting to be played a moment later (coins landing one after another, stars lighting together, a stinger
/// waiting for the beat); fixed, so it allocates nothing.
/// </summary>
public sealed class CueQueue
{
    private const int Capacity = 16;
    private readonly string?[] cues = new string?[Capacity];
    private readonly float[] due = new float[Capacity];
    private readonly float[] pitch = new float[Capacity];
    private readonly float[] pan = new float[Capacity];
    private string? lastSpaced;
    // Seconds until the last spaced cue sounds; negative once it has, counting the time since.
    private float lastSpacedDue = float.NegativeInfinity;
    // A cue plays at the first advance that takes it to its time, up to a step late; a spaced cue measures from there.
    private float lastStep;

    /// <summary>Plays <paramref name="cue"/> in <paramref name="seconds"/>; dropped when the queue is full.</summary>
    public void After(float seconds, string cue, float pitchFactor = 1f, float panAt = 0f)
    {
        for (var i = 0; i < Capacity; i++)
        {
            if (cues[i] is not null) continue;
            cues[i] = cue;
            due[i] = seconds;
            pitch[i] = pitchFactor;
            pan[i] = panAt;
            return;
        }
    }

    /// <summary>
    /// Plays <paramref name="cue"/> now, or <paramref name="spacing"/> seconds after the last one asked for this way if
    /// that is later: chimes asked for in quick succession ring one after another instead of on top of each other.
    /// </summary>
    public void Spaced(float spacing, string cue, float pitchFactor = 1f, float panAt = 0f)
    {
        var at = ReferenceEquals(cue, lastSpaced) ? MathF.Max(0f, lastSpacedDue + lastStep + spacing) : 0f;
        lastSpaced = cue;
        lastSpacedDue = at;
        After(at, cue, pitchFactor, panAt);
    }

    /// <summary>Advances by <paramref name="deltaTime"/> and plays what is due.</summary>
    public void Advance(float deltaTime)
    {
        lastSpacedDue -= deltaTime;
        lastStep = deltaTime;
        for (var i = 0; i < Capacity; i++)
        {
            if (cues[i] is not { } cue) continue;
            due[i] -= deltaTime;
            if (due[i] > 0f) continue;
            cues[i] = null;
            GameSounds.Play(cue, pitch: pitch[i], pan: pan[i]);
        }
    }

    public void Clear()
    {
        Array.Clear(cues);
        lastSpaced = null;
        lastSpacedDue = float.NegativeInfinity;
    }
}
