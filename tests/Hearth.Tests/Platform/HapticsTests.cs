/*
 * Checks the haptics recorder, which keeps a bounded list of requests and a running total, and how
 * a world exposes it. The recorder tests need no world; the last test swaps the world's recorder
 * for another.
 */
using Hearth;
using TestKit;

namespace Hearth.Tests.Platform;

public sealed class RecordingHapticsTests
{
    [Fact]
    public void Records_every_request_in_order_including_none_and_keeps_the_latest_when_full()
    {
        var haptics = new RecordingHaptics();
        haptics.Play(HapticPattern.MediumImpact);
        haptics.Play(HapticPattern.MediumImpact);
        haptics.Play(HapticPattern.None);
        Assert.Equal([HapticPattern.MediumImpact, HapticPattern.MediumImpact, HapticPattern.None], haptics.Requests);

        for (var i = 0; i < RecordingHaptics.Capacity; i++) haptics.Play(HapticPattern.Selection);
        haptics.Play(HapticPattern.Failure);
        // Three early calls, Capacity selections and one failure make Capacity + 4. The list keeps
        // only the newest Capacity of them, so the three early calls and one selection have
        // dropped out.
        Assert.Equal(RecordingHaptics.Capacity + 4, haptics.TotalCount);
        Assert.Equal(RecordingHaptics.Capacity, haptics.Requests.Length);
        Assert.Equal(HapticPattern.Failure, haptics.Requests[^1]);
        Assert.All(haptics.Requests[..^1], p => Assert.Equal(HapticPattern.Selection, p));

        haptics.Clear();
        Assert.Empty(haptics.Requests);
    }

    /// <summary>
    /// Pins the enum's numeric values, which reordering its members could change unnoticed.
    /// </summary>
    [Theory]
    [InlineData(HapticPattern.Selection, 0)]
    [InlineData(HapticPattern.LightImpact, 4)]
    [InlineData(HapticPattern.SoftImpact, 8)]
    [InlineData(HapticPattern.None, 9)]
    public void Patterns_keep_the_numbers_they_are_passed_by(HapticPattern pattern, int number) => Assert.Equal(number, (int)pattern);
}

/// <summary>
/// Classes in one xUnit collection do not run in parallel, which matters here because World.Current
/// is static.
/// </summary>
[Collection(WorldCollection.Name)]
public sealed class WorldHapticsTests
{
    [Fact]
    public void The_world_starts_with_a_recorder_and_takes_another_facility()
    {
        using var w = new TestWorld();
        var recorder = Assert.IsType<RecordingHaptics>(w.World.Haptics);
        var replacement = new RecordingHaptics();
        w.World.Haptics = replacement;
        // Plays through the static World.Current, so the swap must be visible there as well as on
        // w.World.
        World.Current.Haptics.Play(HapticPattern.Success);
        Assert.Empty(recorder.Requests);
        Assert.Equal([HapticPattern.Success], replacement.Requests);
    }
}
