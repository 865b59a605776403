namespace Hearth;

/// <summary>
/// A tiny xorshift generator for noise that must stay off the world's seeded <see cref="GameRandom"/>
/// (sound variety, particles, synthesised noise), so effects never change what the game's random gives the rules.
/// A value type: copy it and the copy repeats the same sequence.
/// </summary>
public struct XorShift32
{
    private uint state;

    /// <summary>Starts from <paramref name="seed"/>; zero would stay zero for ever, so it is taken as one.</summary>
    public XorShift32(uint seed) => state = seed == 0 ? 1u : seed;

    /// <summary>The next raw 32-bit state.</summary>
    public uint NextUInt()
    {
        state ^= state << 13;
        state ^= state >> 17;
        state ^= state << 5;
        return state;
    }

    /// <summary>Uniform in the closed range [0, 1].</summary>
    public float NextUnit() => NextUInt() / (float)uint.MaxValue;

    /// <summary>Uniform in the half-open range [0, 1), from the top 24 bits.</summary>
    public float NextFraction() => (NextUInt() >> 8) * (1f / 16777216f);
}
