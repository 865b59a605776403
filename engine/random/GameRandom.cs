namespace Hearth;

/// <summary>The one shared, seedable random generator of the world.</summary>
public sealed class GameRandom
{
    private System.Random random;

    public GameRandom(int? seed = null) => random = seed is { } s ? new System.Random(s) : new System.Random();

    public void Seed(int seed) => random = new System.Random(seed);

    /// <summary>Uniform float in the closed range [min, max].</summary>
    public float Range(float min, float max)
    {
        if (min > max) (min, max) = (max, min);
        // 2^24 + 1 steps so that both ends are reachable.
        var t = random.Next(16777217) / 16777216f;
        return min + (max - min) * t;
    }

    /// <summary>Uniform integer in the half-open range [min, max); min when the range is empty.</summary>
    public int Range(int min, int max) => max <= min ? min : random.Next(min, max);

    /// <summary>Uniform float in [0, 1].</summary>
    public float Value => Range(0f, 1f);
}
