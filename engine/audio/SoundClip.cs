namespace Hearth;

/// <summary>
/// A sound asset: mono PCM samples from -1 to 1 at <see cref="SampleRate"/>. Clips are shared and never changed after
/// they are made, so the mixer can read one from many voices at once.
/// </summary>
public sealed class SoundClip
{
    /// <summary>Samples per second of every clip and of the mix; one rate means no resampling but for pitch.</summary>
    public const int SampleRate = 44100;

    public SoundClip(string name, float[] samples)
    {
        ArgumentException.ThrowIfNullOrEmpty(name);
        Name = name;
        Samples = samples;
    }

    public string Name { get; }
    public float[] Samples { get; }
    public float Duration => Samples.Length / (float)SampleRate;

    /// <summary>The largest absolute sample.</summary>
    public float Peak
    {
        get
        {
            var peak = 0f;
            foreach (var s in Samples) peak = MathF.Max(peak, MathF.Abs(s));
            return peak;
        }
    }

    public override string ToString() => Name;
}
