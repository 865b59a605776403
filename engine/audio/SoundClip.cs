namespace Hearth;

/// <summary>
/// A sound asset: mono PCM samples at <see cref="Rate"/>, kept as 16-bit integers (what a sound card plays, at
/// half the memory of floats). Clips are shared and never changed after they are made, so the mixer can read one
/// from many voices at once.
/// </summary>
public sealed class SoundClip
{
    /// <summary>Samples per second of the mix and of most clips; a clip at this rate is resampled only for pitch.</summary>
    public const int SampleRate = 44100;

    /// <summary>The value of one step of a stored sample: a stored sample times this is the sample from -1 to 1.</summary>
    public const float SampleStep = 1f / 32768;

    /// <summary>Makes a clip of <paramref name="samples"/> from -1 to 1 at <paramref name="rate"/> samples a second; louder ones are clipped.</summary>
    public SoundClip(string name, ReadOnlySpan<float> samples, int rate = SampleRate)
    {
        ArgumentException.ThrowIfNullOrEmpty(name);
        ArgumentOutOfRangeException.ThrowIfNegativeOrZero(rate);
        Name = name;
        Rate = rate;
        Samples = new short[samples.Length];
        for (var i = 0; i < samples.Length; i++)
            Samples[i] = (short)Math.Clamp(MathF.Round(samples[i] / SampleStep), short.MinValue, short.MaxValue);
    }

    public string Name { get; }

    /// <summary>
    /// Samples per second: <see cref="SampleRate"/>, or less for a long clip with nothing high in it (the music), which
    /// then keeps its length at a fraction of the memory.
    /// </summary>
    public int Rate { get; }

    /// <summary>
    /// A one-shot asked for again sooner than this after the last one heard is not heard: a burst of the same cue
    /// (a dozen pieces done in one moment, a fast drag) would otherwise stack into a rattle. 0 lets every one through.
    /// </summary>
    public float MinGapSeconds { get; init; }

    /// <summary>
    /// The clip this one is a variant of (another take of the same cue), or none: variants share the gap of
    /// <see cref="MinGapSeconds"/>, so a burst is thinned whichever takes it picks.
    /// </summary>
    public SoundClip? VariantOf { get; init; }

    /// <summary>Each one-shot's pitch is moved by up to this fraction either way, so a repeated cue does not sound mechanical.</summary>
    public float PitchSpread { get; init; }

    /// <summary>Each one-shot is made up to this fraction quieter at random; never louder, so a levelled bank stays under its peaks.</summary>
    public float VolumeSpread { get; init; }

    /// <summary>The samples as stored, <see cref="SampleStep"/> apart.</summary>
    public short[] Samples { get; }

    /// <summary>Number of samples.</summary>
    public int Length => Samples.Length;

    /// <summary>Sample <paramref name="index"/> from -1 to 1.</summary>
    public float this[int index] => Samples[index] * SampleStep;

    public float Duration => Samples.Length / (float)Rate;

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
