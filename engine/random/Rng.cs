/*
 * Each call looks up World.Current afresh and forwards to its generator, so draws and seeding
 * affect whichever world is current then.
 */
namespace Hearth;

/// <summary>Shorthand for the current world's random generator.</summary>
public static class Rng
{
    public static float Range(float min, float max) => World.Current.Random.Range(min, max);
    public static int Range(int min, int max) => World.Current.Random.Range(min, max);
    public static float Value => World.Current.Random.Value;
    public static void Seed(int seed) => World.Current.Random.Seed(seed);
}
