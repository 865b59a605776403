/*
 * Checks that CueQueue.Spaced holds back chimes asked for too close together without dropping or
 * reordering them, by stepping the queue and a headless world together and reading the recording
 * device.
 */
using Hearth;
using Hotplate.Content;
using TestKit;

namespace Content.Tests.Sound;

[Collection(WorldCollection.Name)]
public sealed class CueQueueTests
{
    [Fact]
    public void Chimes_asked_for_on_following_frames_ring_at_least_their_spacing_apart()
    {
        SoundBank.Get();
        using var w = new TestWorld();
        var audio = Assert.IsType<RecordingAudio>(w.World.Audio.Device);
        var queue = new CueQueue();
        var heardAt = new List<int>();
        for (var frame = 0; frame < 40; frame++)
        {
            // Three stars lighting on three frames in a row, as a fast drag lights them.
            if (frame < 3) queue.Spaced(0.12f, Cues.StarChime, 1f + frame);
            queue.Advance(TestWorld.Step);
            w.Frames();
            // At most one frame is noted per pass, so two chimes let out together would be noted
            // on neighbouring frames and fail the spacing check below.
            if (audio.Requests.Count(r => r.ClipName == Cues.StarChime) > heardAt.Count) heardAt.Add(frame);
        }
        Assert.Equal(3, heardAt.Count);
        Assert.All(heardAt.Zip(heardAt.Skip(1)), p => Assert.True((p.Second - p.First) * TestWorld.Step >= 0.12f - 1e-4f, $"frames {p.First} and {p.Second}"));
        Assert.Equal([1f, 2f, 3f], audio.Requests.Where(r => r.ClipName == Cues.StarChime).Select(r => r.Pitch));
    }
}
