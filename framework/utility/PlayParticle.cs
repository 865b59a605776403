using System.Collections;
using Hearth;

/// <summary>
/// Spawns a copy of an effect template at <see cref="spawnedTransform"/> after <see cref="startDelay"/> seconds of game
/// time and destroys it <see cref="destroyDelay"/> seconds later. Each <see cref="Play"/> spawns its own copy.
/// </summary>
public sealed class PlayParticle : Component
{
    /// <summary>The effect template; without it <see cref="Play"/> does nothing.</summary>
    public GameObject? particleFX;

    /// <summary>Seconds of game time between <see cref="Play"/> and the spawn.</summary>
    public float startDelay;

    /// <summary>Lifetime of the spawned copy in seconds.</summary>
    public float destroyDelay = 3f;

    /// <summary>True: the copy takes the rotation of <see cref="spawnedTransform"/>; false: that of <see cref="spawnedRotation"/>.</summary>
    public bool useTransformRotation = true;

    /// <summary>Where the copy appears (its world position at the moment of the spawn). Required.</summary>
    public Transform spawnedTransform = null!;

    /// <summary>The rotation source when <see cref="useTransformRotation"/> is false.</summary>
    public Transform? spawnedRotation;

    /// <summary>
    /// Starts one delayed spawn; the spawn happens in a later frame even without a delay. The rotation source is chosen now;
    /// the spawn is dropped if this object is deactivated or destroyed before it.
    /// </summary>
    public void Play()
    {
        if (!particleFX.Exists()) return;
        var rotationSource = useTransformRotation ? spawnedTransform : spawnedRotation!;
        StartRoutine(SpawnAfterDelay(rotationSource));
    }

    private IEnumerator SpawnAfterDelay(Transform rotationSource)
    {
        yield return Wait.Seconds(startDelay);
        var copy = Instantiate(particleFX!, spawnedTransform.Position, rotationSource.Rotation);
        Destroy(copy, destroyDelay);
    }
}
