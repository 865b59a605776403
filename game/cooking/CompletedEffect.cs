using System.Numerics;
using Hearth;

/// <summary>Places copies of the completion effect of <see cref="ParticleCache"/>, each removed once its particles are over.</summary>
public static class CompletedEffect
{
    public static GameObject Spawn(Vector3 position)
    {
        var template = ParticleCache.Instance.completedFX;
        var effect = EngineObject.Instantiate(template, position, template.Transform.Rotation);
        if (LastParticleEnds(effect) is { } seconds) EngineObject.Destroy(effect, seconds);
        return effect;
    }

    // Seconds until the last one-shot emitter of the effect has no particle left; none when an emitter loops or there is none.
    private static float? LastParticleEnds(GameObject effect)
    {
        float? longest = null;
        foreach (var emitter in effect.GetComponentsInChildren<ParticleEffect>(includeInactive: true))
        {
            if (emitter.Looping) return null;
            longest = MathF.Max(longest ?? 0f, emitter.Duration + emitter.Lifetime);
        }
        return longest;
    }
}
