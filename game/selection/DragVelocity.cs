/// <summary>
/// The speed of a drag over its last tenth of a second, from the distance moved and the time taken in each frame: long
/// enough to smooth a frame's jitter, short enough that a finger held still before letting go reads as still.
/// </summary>
public sealed class DragVelocity
{
    private const float WindowSeconds = 0.1f;
    private const int Capacity = 64;

    private readonly float[] distances = new float[Capacity];
    private readonly float[] durations = new float[Capacity];
    private int next;
    private int count;

    public void Add(float distance, float seconds)
    {
        distances[next] = distance;
        durations[next] = seconds;
        next = (next + 1) % Capacity;
        count = Math.Min(count + 1, Capacity);
    }

    public void Clear() => count = 0;

    /// <summary>Distance per second over the newest frames that make up the window; 0 with no frames.</summary>
    public float Speed
    {
        get
        {
            float distance = 0f, time = 0f;
            for (var i = 1; i <= count && time < WindowSeconds; i++)
            {
                var at = (next - i + Capacity) % Capacity;
                distance += distances[at];
                time += durations[at];
            }
            return time > 0f ? distance / time : 0f;
        }
    }
}
