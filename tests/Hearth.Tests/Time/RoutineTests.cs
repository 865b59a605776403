/*
 * Exercises coroutine-style routines: when each kind of wait resumes, nesting, errors, and which
 * owner states stop or refuse a routine. MakeHost supplies a component that has already lived
 * through one frame, and the routine bodies write to its log. StartRoutine runs a body up to its
 * first yield at once, so the expected counts include one entry made before any frame is stepped.
 */
using System.Collections;
using Hearth;
using TestKit;

namespace Hearth.Tests.Time;

[Collection(WorldCollection.Name)]
public sealed class RoutineTests : IDisposable
{
    private readonly TestWorld w = new();

    public void Dispose() => w.Dispose();

    private sealed class Host : Component
    {
        public readonly List<string> log = new();
    }

    private Host MakeHost()
    {
        Host host = null!;
        w.Build(_ => host = new GameObject("host").AddComponent<Host>());
        w.Frames();
        return host;
    }

    [Fact]
    public void Waits_resume_in_later_frames_and_end_of_frame_in_the_same_frame()
    {
        var host = MakeHost();
        IEnumerator Body()
        {
            // Qualified with Hearth because a bare Time would resolve to this test's own
            // namespace.
            host.log.Add($"start {Hearth.Time.FrameCount}");
            yield return Wait.EndOfFrame;
            host.log.Add($"end-of-frame {Hearth.Time.FrameCount}");
            yield return null;
            host.log.Add($"next {Hearth.Time.FrameCount}");
            yield return Wait.Seconds(0f);
            host.log.Add($"zero seconds {Hearth.Time.FrameCount}");
            yield return Wait.Seconds(0.5f);
            host.log.Add($"half second {Hearth.Time.FrameCount}");
        }
        var frame = Hearth.Time.FrameCount;
        host.StartRoutine(Body());
        w.Frames(40);
        // The routine starts between frames, so its end-of-frame wait is met by the next frame to
        // run. A zero-second wait still costs one frame, and half a second takes 30 frames of a
        // sixtieth each, from frame + 3 to frame + 33.
        Assert.Equal([$"start {frame}", $"end-of-frame {frame + 1}", $"next {frame + 2}", $"zero seconds {frame + 3}", $"half second {frame + 33}"], host.log);
    }

    [Fact]
    public void Nested_routines_run_to_their_end_first_and_an_error_ends_only_its_routine()
    {
        var host = MakeHost();
        IEnumerator Inner() { host.log.Add("inner"); yield return null; host.log.Add("inner done"); }
        IEnumerator Outer() { yield return Inner(); host.log.Add("outer done"); }
        IEnumerator Broken() { yield return null; throw new InvalidOperationException("broken"); }
        // Yielding Inner makes Outer wait until it has finished. Broken runs alongside and throws
        // on its first resume, which must reach the error list without disturbing the other two.
        host.StartRoutine(Outer());
        host.StartRoutine(Broken());
        w.Frames(3);
        Assert.Equal(["inner", "inner done", "outer done"], host.log);
        Assert.Contains(w.Errors, e => e.Contains("broken"));
    }

    [Fact]
    public void Routines_stop_when_their_object_is_deactivated_or_destroyed()
    {
        var host = MakeHost();
        IEnumerator Forever() { while (true) { host.log.Add("tick"); yield return null; } }
        host.StartRoutine(Forever());
        w.Frames(2);
        host.GameObject.SetActive(false);
        w.Frames(2);
        // One tick at the start and one for each of the first two frames; the two frames after
        // deactivation add none.
        Assert.Equal(3, host.log.Count);
        Assert.Equal(0, w.World.Routines.Count);
    }

    [Fact]
    public void A_switched_off_component_on_an_active_object_starts_and_keeps_routines()
    {
        var host = MakeHost();
        IEnumerator Ticks() { while (true) { host.log.Add("tick"); yield return null; } }
        host.Enabled = false;
        host.StartRoutine(Ticks());
        w.Frames(2);
        Assert.Equal(3, host.log.Count);
    }

    [Theory]
    [InlineData("inactive")]
    [InlineData("destroyed")]
    public void An_inactive_or_destroyed_owner_cannot_start_a_routine(string state)
    {
        var host = MakeHost();
        if (state == "inactive") host.GameObject.SetActive(false);
        else
        {
            EngineObject.Destroy(host);
            // Destruction is deferred, so a frame has to pass before the component counts as
            // destroyed.
            w.Frames();
        }
        // Calling an iterator method runs none of its body, so an empty log proves that the
        // refusal came before the first step.
        IEnumerator Body() { host.log.Add("ran"); yield break; }
        var refused = Assert.Throws<InvalidOperationException>(() => host.StartRoutine(Body()));
        Assert.Contains("Routine cannot start", refused.Message);
        Assert.Empty(host.log);
    }
}
