/*
 * Steps a DoneRun through frames of a sixtieth of a second and checks when its notes sound and how
 * their pitch moves. Play keeps no state of its own, so a second call with the same run carries on
 * where the first stopped, though its times count from zero again.
 */
using Hotplate.Content;

namespace Content.Tests.Sound;

public sealed class DoneRunTests
{
    private const float Frame = 1f / 60f;

    // Steps the run frame by frame, noting pieces done as given, and returns (time, pitch) of each note.
    private static List<(float At, float Pitch)> Play(DoneRun run, int frames, Func<int, int> doneAt)
    {
        var notes = new List<(float, float)>();
        for (var f = 0; f < frames; f++)
        {
            // Done comes before Advance, so a piece can sound in the frame it is done.
            run.Done(doneAt(f));
            if (run.Advance(Frame) is > 0f and var pitch) notes.Add((f * Frame, pitch));
        }
        return notes;
    }

    [Fact]
    public void Sixteen_pieces_done_together_are_a_spaced_rising_run_not_a_pile_of_ticks()
    {
        // Two pieces in each of frames 0, 1, 3, 4, 6, 7, 9 and 10 make the sixteen.
        var notes = Play(new DoneRun(), 90, f => f < 12 && f % 3 != 2 ? 2 : 0);

        Assert.InRange(notes.Count, 4, 6);
        Assert.All(notes.Zip(notes.Skip(1)), p =>
        {
            // The small allowance takes up float rounding in the frame times.
            Assert.True(p.Second.At - p.First.At >= DoneRun.Spacing - 1e-4f, "notes keep their spacing");
            Assert.True(p.Second.Pitch > p.First.Pitch, "each note is higher than the last");
        });
        Assert.Equal(1f, notes[0].Pitch);
    }

    [Fact]
    public void After_a_pause_the_next_piece_starts_from_the_bottom_and_a_lone_piece_is_heard_at_once()
    {
        var run = new DoneRun();
        Play(run, 30, f => f == 0 ? 3 : 0);
        var later = Play(run, 60, f => f == 40 ? 1 : 0);
        Assert.Equal([(40 * Frame, 1f)], later);
    }
}
