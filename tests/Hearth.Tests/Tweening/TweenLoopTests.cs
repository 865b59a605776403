/*
 * Tests how looping tweens end, whether they run out, are completed early or are killed. Object
 * builds a fresh transform at scale one, a tween is started on it by id or plainly, and the world
 * is stepped at 60 frames per second. Completion lands on the value its pass count dictates and
 * runs the callback once, while killing leaves the value where it stands.
 */
using System.Numerics;
using Hearth;
using TestKit;

namespace Hearth.Tests.Tweening;

[Collection(WorldCollection.Name)]
public sealed class TweenLoopTests : IDisposable
{
    private static readonly Vector3 Start = Vector3.One;
    private static readonly Vector3 End = new(1.05f);
    private readonly TestWorld w = new();

    public void Dispose() => w.Dispose();

    private Transform Object()
    {
        Transform t = null!;
        w.Build(_ => t = new GameObject("item").Transform);
        return t;
    }

    /// <summary>
    /// An even yoyo count ends at the start and an odd one at the end, while Restart finishes at
    /// the end value whatever the count. The endless -1 row ends at the start and has to be
    /// completed early, as it does not run out by itself.
    /// </summary>
    public static TheoryData<int, LoopKind, bool, bool> Ends => new()
    {
        // loops, kind, completed early by id, ends at the start value
        { 2, LoopKind.Yoyo, false, true },
        { 10000, LoopKind.Yoyo, true, true },
        { 6, LoopKind.Yoyo, true, true },
        { 3, LoopKind.Yoyo, true, false },
        { 3, LoopKind.Yoyo, false, false },
        { -1, LoopKind.Yoyo, true, true },
        { 4, LoopKind.Restart, true, false },
        { 1, LoopKind.Restart, false, false },
    };

    [Theory]
    [MemberData(nameof(Ends))]
    public void Loops_end_where_their_pass_count_says_and_run_the_completion_step(int loops, LoopKind kind, bool completeEarly, bool atStart)
    {
        var t = Object();
        var completions = 0;
        t.TweenScale(End, 0.3f).SetLoops(loops, kind).SetEase(Ease.Linear).SetId("itemsShaking").OnComplete(() => completions++);

        // One and a half passes, so a yoyo is halfway back and differs from the start value. The
        // single-pass row has already finished and rests at the end value.
        w.Seconds(0.45f);
        Assert.NotEqual(Start, t.LocalScale);
        if (completeEarly) Assert.Equal(1, Tween.Complete("itemsShaking"));
        else w.Seconds(0.3f * loops);

        Assert.Equal(atStart ? Start : End, t.LocalScale);
        Assert.Equal(1, completions);
        Assert.False(Tween.IsTweening("itemsShaking"));
        // Further frames would expose a completion step that runs a second time.
        w.Frames(3);
        Assert.Equal(1, completions);
    }

    [Fact]
    public void Yoyo_runs_forward_then_back()
    {
        var t = Object();
        t.TweenScale(End, 0.3f).SetLoops(2, LoopKind.Yoyo).SetEase(Ease.Linear);

        w.Frames(18);
        Assert.Equal(1.05f, t.LocalScale.X, 4);
        // 18 frames make up the first 0.3-second pass; 9 more are half of the way back, which
        // gives 1.025.
        w.Frames(9);
        Assert.Equal(1.025f, t.LocalScale.X, 4);
    }

    [Fact]
    public void Kill_stops_where_the_tween_stands_without_the_completion_step()
    {
        var t = Object();
        var completed = false;
        t.TweenScale(End, 0.3f).SetLoops(1000, LoopKind.Yoyo).SetId("cookButton").OnComplete(() => completed = true);
        w.Seconds(0.1f);
        var reached = t.LocalScale;

        Assert.Equal(1, Tween.Kill("cookButton"));
        w.Seconds(0.5f);

        Assert.False(completed);
        Assert.Equal(reached, t.LocalScale);
        Assert.NotEqual(Start, reached);
    }

    [Fact]
    public void Rotation_to_fixed_angles_wobbles_and_comes_back_after_an_even_yoyo()
    {
        var t = Object();
        t.TweenRotate(new Vector3(0, 5, 0), 0.1f).SetEase(Ease.Linear).SetLoops(6, LoopKind.Yoyo).SetId("cantSelect");

        // Six frames equal one 0.1-second pass, so the turn is at its full 5 degrees. The
        // remaining five passes need 0.5 seconds and end at the start, because six is even.
        w.Frames(6);
        Assert.Equal(5f, t.EulerAngles.Y, 2);
        w.Seconds(0.6f);

        Assert.False(Tween.IsTweening("cantSelect"));
        Assert.True(Quaternion.Dot(Quaternion.Identity, t.Rotation) > 0.99999f);
    }
}
