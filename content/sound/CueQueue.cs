namespace Hotplate.Content;

/// <summary>A few cues waiting to be played a moment later (coins landing one after another, stars lighting together); fixed, so it allocates nothing.</summary>
public sealed class CueQueue
{
    private const int Capacity = 16;
    private readonly string?[] cues = new string?[Capacity];
    private readonly float[] due = new float[Capacity];
    private readonly float[] pitch = new float[Capacity];

    /// <summary>Plays <paramref name="cue"/> in <paramref name="seconds"/>; dropped when the queue is full.</summary>
    public void After(float seconds, string cue, float pitchFactor = 1f)
    {
        for (var i = 0; i < Capacity; i++)
        {
            if (cues[i] is not null) continue;
            cues[i] = cue;
            due[i] = seconds;
            pitch[i] = pitchFactor;
            return;
        }
    }

    /// <summary>Advances by <paramref name="deltaTime"/> and plays what is due.</summary>
    public void Advance(float deltaTime)
    {
        for (var i = 0; i < Capacity; i++)
        {
            if (cues[i] is not { } cue) continue;
            due[i] -= deltaTime;
            if (due[i] > 0f) continue;
            cues[i] = null;
            GameSounds.Play(cue, pitch: pitch[i]);
        }
    }

    public void Clear() => Array.Clear(cues);
}
