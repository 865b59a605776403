namespace Hearth;

/// <summary>
/// What keeps repeated one-shots from sounding mechanical: each clip's <see cref="SoundClip.MinGapSeconds"/> between
/// the starts heard, and a little random pitch and volume. Its own generator, so sound never changes what the world's
/// seeded random gives the game. Allocates only the first time a clip with a gap is heard.
/// </summary>
internal sealed class OneShotVariety
{
    private readonly Dictionary<SoundClip, float> lastHeard = new(ReferenceEqualityComparer.Instance);
    private XorShift32 random = new(0x2545F491u);

    /// <summary>True when <paramref name="clip"/> may be heard at <paramref name="now"/> seconds; the start is then noted.</summary>
    public bool Admits(SoundClip clip, float now)
    {
        if (clip.MinGapSeconds <= 0f) return true;
        var cue = clip.VariantOf ?? clip;
        if (lastHeard.TryGetValue(cue, out var last) && now - last < clip.MinGapSeconds) return false;
        lastHeard[cue] = now;
        return true;
    }

    public float Pitch(SoundClip clip) => clip.PitchSpread <= 0f ? 1f : 1f + clip.PitchSpread * (2f * random.NextUnit() - 1f);

    public float Volume(SoundClip clip) => clip.VolumeSpread <= 0f ? 1f : 1f - clip.VolumeSpread * random.NextUnit();
}
