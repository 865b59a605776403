namespace Hearth;

/// <summary>
/// A sound asset: mono PCM samples at <see cref="SampleRate"/>, kept as 16-bit integers (what a sound card plays, at
/// half the memory of floats). Clips are shared and never changed after they are made, so the mixer can read one
/// from many voices at once.
/// </summary>
public sealed class SoundClip
{
    /// <summary>Samples per second of every clip and of the mix; one rate means no resampling but for pitch.</summary>
    public const int SampleRate = 44100;

    /// <summary>The value of one step of a stored sample: a stored sample times this is the sample from -1 to 1.</summary>
    public const float SampleStep = 1f / 32768;

    /// <summary>Makes a clip of <paramref name="samples"/> from -1 to 1; louder ones are clipped.</summary>
    public SoundClip(string name, ReadOnlySpan<float> samples)
    {
        ArgumentException.ThrowIfNullOrEmpty(name);
        Name = name;
        Samples = new short[samples.Length];
        for (var i = 0; i < samples.Length; i++)
            Samples[i] = (short)Math.Clamp(MathF.Round(samples[i] / SampleStep), short.MinValue, short.MaxValue);
    }

    public string Name { get; }

    /// <summary>The samples as stored, <see cref="SampleStep"/> apart.</summary>
    public short[] Samples { get; }

    /// <summary>Number of samples.</summary>
    public int Length => Samples.Length;

    /// <summary>Sample <paramref name="index"/> from -1 to 1.</summary>
    public float this[int index] => Samples[index] * SampleStep;

    public float Duration => Samples.Length / (float)SampleRate;

    /// <summary>The largest absolute sample, from 0 to 1.</summary>
    public float Peak
    {
        get
        {
            var peak = 0;
            foreach (var s in Samples) peak = Math.Max(peak, Math.Abs((int)s));
            return peak * SampleStep;
        }
    }

    public override string ToString() => Name;
}
