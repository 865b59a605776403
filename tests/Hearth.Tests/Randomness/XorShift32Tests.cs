/*
 * Pins the generator's exact output for a known seed, its handling of seed zero, its copying by
 * value and the ranges of its floats. Seeds are fixed, so a failure repeats.
 */
using Hearth;

namespace Hearth.Tests.Randomness;

public class XorShift32Tests
{
    [Fact]
    public void Follows_the_xorshift_sequence()
    {
        // With shifts 13, 17 and 5, seed 1 becomes 8193, stays 8193, then 8193 ^ 262176 = 270369.
        var random = new XorShift32(1u);
        Assert.Equal(270369u, random.NextUInt());
        Assert.Equal(67634689u, random.NextUInt());
    }

    [Fact]
    public void A_zero_seed_does_not_stick_at_zero()
    {
        var random = new XorShift32(0u);
        Assert.NotEqual(0u, random.NextUInt());
    }

    [Fact]
    public void A_copy_repeats_the_same_values()
    {
        var random = new XorShift32(0x2545F491u);
        var copy = random;
        // Assignment must copy the state; a shared one would make the second call return the next
        // value.
        Assert.Equal(random.NextUnit(), copy.NextUnit());
    }

    [Fact]
    public void Stays_in_its_ranges()
    {
        var random = new XorShift32(0x9E3779B9u);
        for (var i = 0; i < 10_000; i++)
        {
            // NextUnit may return 1, NextFraction may not.
            Assert.InRange(random.NextUnit(), 0f, 1f);
            var fraction = random.NextFraction();
            Assert.True(fraction is >= 0f and < 1f);
        }
    }
}
