/*
 * Covers what tweens do to their targets and how they are addressed: relative and single-axis
 * moves, punches, timers, delays, destroyed targets, ids, and handles of ended tweens. Object adds
 * one object per call, and earlier ones stay alive, so a test can run several targets side by
 * side. Time advances in frames of a sixtieth of a second, so six frames make 0.1 seconds. The
 * static Tween calls find running tweens by id or target, whereas a handle refers to a single
 * tween.
 */
using System.Numerics;
using Hearth;
using TestKit;

namespace Hearth.Tests.Tweening;

[Collection(WorldCollection.Name)]
public sealed class TweenTargetTests : IDisposable
{
    private readonly TestWorld w = new();

    public void Dispose() => w.Dispose();

    private Transform Object(string name = "thing", Vector3 at = default)
    {
        Transform t = null!;
        w.Build(_ => t = new GameObject(name).Transform);
        t.Position = at;
        return t;
    }

    [Fact]
    public void Relative_moves_add_the_offset_to_where_the_object_stands_when_the_tween_starts()
    {
        var world = Object("slider", new Vector3(100, 50, 0));
        var local = Object("local", new Vector3(1, 1, 1));
        var rising = Object("label", new Vector3(3, 2, 1));
        world.TweenMove(new Vector3(-400, 0, 0), 0.2f).SetRelative().SetDelay(0.1f);
        local.TweenLocalMove(new Vector3(0, 0, 2), 0.2f).SetRelative();
        rising.TweenMoveY(1, 0.2f).SetRelative();

        // One frame stays within the 0.1-second delay, so the delayed tween has not yet taken its
        // start position. It later ends at 200 - 400 = -200 on X, not at -300.
        w.Frames(1);
        world.Position = new Vector3(200, 50, 0); // moved during the delay: the offset applies from here
        w.Seconds(0.4f);

        Assert.Equal(new Vector3(-200, 50, 0), world.Position);
        Assert.Equal(new Vector3(1, 1, 3), local.LocalPosition);
        Assert.Equal(new Vector3(3, 3, 1), rising.Position);
    }

    [Fact]
    public void Move_y_leaves_the_other_axes_to_whatever_else_moves_them()
    {
        var t = Object();
        t.TweenMoveY(2, 0.2f);
        for (var i = 0; i < 12; i++)
        {
            // Twelve pushes of 0.5 add up to 6 on X over the tween's 0.2 seconds. A tween that
            // wrote back a whole remembered position would undo them.
            t.Position += new Vector3(0.5f, 0, 0);
            w.Frames();
        }
        Assert.Equal(new Vector3(6, 2, 0), t.Position);
    }

    [Fact]
    public void Punch_swings_and_ends_at_the_base_scale()
    {
        var t = Object();
        t.LocalScale = new Vector3(2);
        var completed = false;
        t.TweenPunchScale(new Vector3(0.2f), 0.3f, 10, 1).OnComplete(() => completed = true);

        var maxDeviation = 0f;
        // 17 frames end just short of the 0.3-second duration, so the largest swing is measured
        // while the punch is still running. The extra 0.1 seconds afterwards let it finish.
        for (var i = 0; i < 17; i++)
        {
            w.Frames();
            maxDeviation = MathF.Max(maxDeviation, MathF.Abs(t.LocalScale.X - 2));
        }
        w.Seconds(0.1f);

        Assert.True(maxDeviation > 0.05f);
        Assert.True(completed);
        Assert.Equal(new Vector3(2), t.LocalScale);
    }

    [Fact]
    public void Completing_a_punch_halfway_leaves_the_base_scale()
    {
        var t = Object();
        t.TweenPunchScale(new Vector3(-0.1f), 0.1f);
        w.Frames(2);
        // Completes by target, with two of about six frames played, and must land on the base
        // scale and not on the punched one.
        Tween.Complete(t);
        Assert.Equal(Vector3.One, t.LocalScale);
    }

    [Fact]
    public void A_timer_made_as_a_scale_tween_to_the_same_scale_changes_nothing_and_completes_on_time()
    {
        var t = Object();
        t.LocalScale = new Vector3(1.5f);
        var done = false;
        t.TweenScale(t.LocalScale, 0.5f).SetId("CamTransition").OnComplete(() => done = true);

        w.Frames(3);
        // Done after the tween has started at 1.5. The value 3 must survive to the end, so a tween
        // whose start and end are equal may not write its own scale over it.
        t.LocalScale = new Vector3(3); // something else scales the object meanwhile
        w.Seconds(0.4f);
        // Three frames and 0.4 seconds make 0.45, just short of the 0.5-second duration.
        Assert.False(done);
        Assert.True(Tween.IsTweening("CamTransition"));
        w.Seconds(0.1f);

        Assert.True(done);
        Assert.Equal(new Vector3(3), t.LocalScale);
    }

    [Fact]
    public void Plain_timers_wait_game_time()
    {
        Object();
        var done = false;
        Tween.Timer(0.5f).OnComplete(() => done = true);
        // With game time frozen, a whole second of frames brings the timer no closer; its full
        // half second is still needed afterwards.
        w.World.Time.TimeScale = 0;
        w.Seconds(1);
        Assert.False(done);
        w.World.Time.TimeScale = 1;
        w.Seconds(0.5f);
        Assert.True(done);
    }

    [Fact]
    public void Tweens_on_destroyed_targets_end_quietly()
    {
        var t = Object();
        var timerOwner = Object("owner");
        var called = 0;
        // Three ways of being tied to an object are tried: a real move, a scale tween that changes
        // nothing, and a plain timer given a target. The update callback adds zero, so only
        // completion steps can raise the count.
        t.TweenMove(new Vector3(5, 0, 0), 1f).SetId("flight").OnComplete(() => called++).OnUpdate(() => called += 0);
        timerOwner.TweenScale(timerOwner.LocalScale, 1f).OnComplete(() => called++);
        Tween.Timer(1f).SetTarget(timerOwner.GameObject).OnComplete(() => called++);
        w.Frames(2);

        EngineObject.Destroy(t.GameObject);
        EngineObject.Destroy(timerOwner.GameObject);
        w.Frames(2);
        // Completing by id after the target is gone must not run the callback either.
        Tween.Complete("flight");
        w.Seconds(1.2f);

        Assert.Equal(0, called);
        Assert.False(Tween.IsTweening("flight"));
        Assert.Equal(0, w.World.Tweens.RunningCount);
        Assert.Empty(w.Errors);
    }

    [Fact]
    public void Complete_and_kill_by_target_touch_only_that_target()
    {
        var a = Object("a");
        var b = Object("b");
        a.TweenScale(new Vector3(2), 1f);
        b.TweenScale(new Vector3(3), 1f);
        w.Frames(2);

        Assert.Equal(1, Tween.Complete(a));
        Assert.Equal(new Vector3(2), a.LocalScale);
        Assert.True(Tween.IsTweening(b));
        Assert.Equal(1, Tween.Kill(b));
        Assert.False(Tween.IsTweening(b));
    }

    [Fact]
    public void A_new_tween_with_the_same_id_started_by_a_completion_step_keeps_running()
    {
        var t = Object();
        var transitioning = false;
        void Switch()
        {
            // Completing comes first because it runs the old tween's callback at once, which
            // clears the flag. If the flag were set before this call, the second Switch would
            // leave it false.
            Tween.Complete("CamTransition");
            transitioning = true;
            t.TweenScale(t.LocalScale, 0.5f).SetId("CamTransition").OnComplete(() => transitioning = false);
        }

        Switch();
        w.Seconds(0.2f);
        Switch();
        Assert.True(transitioning);
        Assert.True(Tween.IsTweening("CamTransition"));
        w.Seconds(0.5f);
        Assert.False(transitioning);
    }

    [Fact]
    public void A_handle_of_an_ended_tween_no_longer_reaches_the_slot_it_used()
    {
        var t = Object();
        var first = t.TweenScale(new Vector3(2), 0.1f);
        w.Seconds(0.2f);
        var second = t.TweenScale(new Vector3(4), 0.1f); // reuses the recycled slot

        // The chain on the ended handle has to be ignored. If it reached the recycled slot, the
        // second tween would take the id and extra loops and then be killed before it got to 4.
        first.SetId("stale").SetLoops(5).Kill();

        Assert.False(first.IsActive);
        Assert.True(second.IsActive);
        Assert.False(Tween.IsTweening("stale"));
        w.Seconds(0.2f);
        Assert.Equal(new Vector3(4), t.LocalScale);
    }

    [Fact]
    public void Delay_holds_the_start_until_it_has_passed()
    {
        var t = Object();
        t.TweenScale(new Vector3(2), 0.2f).SetDelay(0.1f).SetEase(Ease.Linear);
        w.Frames(6);
        Assert.Equal(Vector3.One, t.LocalScale);
        w.Frames(6);
        // The delay used up the first six frames, so six more are half of the 0.2-second tween,
        // and linear easing gives 1.5.
        Assert.Equal(1.5f, t.LocalScale.X, 3);
    }

    [Fact]
    public void A_failing_callback_is_logged_and_the_other_tweens_go_on()
    {
        var t = Object();
        var other = false;
        // Both timers fall due together, so an exception escaping from this callback could keep
        // the second one from completing.
        Tween.Timer(0.1f).OnComplete(() => throw new InvalidOperationException("boom"));
        Tween.Timer(0.1f).OnComplete(() => other = true);
        w.Seconds(0.2f);
        Assert.True(other);
        Assert.Contains(w.Errors, e => e.Contains("boom"));
        _ = t;
    }
}
