/*
 * Compares motion with the world's ReducedMotion switch on and off, for camera blends, tweens and
 * particles. Each case builds its objects in a fresh TestWorld, sets the switch, steps frames and
 * reads poses, counts or callbacks. When the switch is set matters: before a tween starts it is
 * held from the outset, while in mid-swing the object has to return to where it began.
 */
using System.Numerics;
using Hearth;
using TestKit;

namespace Hearth.Tests.Motion;

[Collection(WorldCollection.Name)]
public sealed class ReducedMotionTests : IDisposable
{
    private readonly TestWorld w = new();

    public void Dispose() => w.Dispose();

    /// <summary>
    /// Builds an object with the default pose, which the tests rely on when they compare with a
    /// position of zero or a scale of one.
    /// </summary>
    private Transform Object()
    {
        Transform t = null!;
        w.Build(_ => t = new GameObject("piece").Transform);
        return t;
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_new_view_is_blended_to_or_cut_to(bool reduced)
    {
        Transform camera = null!;
        GameObject station = null!;
        w.Build(_ =>
        {
            var cam = new GameObject("Main Camera") { Tag = Camera.MainCameraTag };
            cam.AddComponent<Camera>();
            cam.AddComponent<CameraBrain>().DefaultBlendDuration = 1f;
            camera = cam.Transform;
            new GameObject("overview").AddComponent<CameraView>();
            station = new GameObject("grill");
            station.Transform.Position = new Vector3(4, 4, 0);
            station.Transform.Rotation = Euler.ToRotation(45, 0, 0);
            station.AddComponent<CameraView>().FieldOfView = 40f;
            // Kept inactive so that the camera first settles on the overview at the origin;
            // switching the station on later is what makes the new view.
            station.SetActive(false);
        });
        w.Frames();
        w.World.ReducedMotion = reduced;

        station.SetActive(true);
        var poses = new List<Vector3>();
        // 70 frames outlast the blend of one second, about 60 frames, so the camera has arrived by
        // the end.
        for (var i = 0; i < 70; i++)
        {
            w.Frames();
            poses.Add(camera.Position);
        }

        // Counts the poses that are neither the start nor the station: none for a cut, nearly one
        // for each frame of a blend.
        var between = poses.Count(p => p != Vector3.Zero && Vector3.Distance(p, station.Transform.Position) > 1e-4f);
        if (reduced)
        {
            Assert.Equal(0, between);
            Assert.Equal(station.Transform.Rotation, camera.Rotation);
            Assert.Equal(40f, camera.GetComponent<Camera>()!.FieldOfView);
        }
        else Assert.InRange(between, 50, 60);
    }

    /// <summary>
    /// The held ones end where they began: a punch, or a yoyo with an even number of loops, such as
    /// 6 * 0.045 s = 0.27 s. A one-way slide, an odd count that ends at the far side and an endless
    /// pulse must still move.
    /// </summary>
    public static TheoryData<string, Func<Transform, Tween>, float, bool> Swings => new()
    {
        // what, tween, its whole length, held still when reduced
        { "punch", static t => t.TweenPunchScale(new Vector3(0.4f), 0.2f, 6, 1f), 0.2f, true },
        { "shake", static t => t.TweenLocalMove(t.LocalPosition + new Vector3(0.07f, 0, 0), 0.045f).SetLoops(6, LoopKind.Yoyo), 0.27f, true },
        { "wobble", static t => t.TweenRotate(new Vector3(0, 0, 8), 0.1f).SetLoops(6, LoopKind.Yoyo), 0.6f, true },
        { "slide", static t => t.TweenLocalMove(new Vector3(2, 0, 0), 0.3f), 0.3f, false },
        { "pulse", static t => t.TweenScale(1.06f, 0.3f).SetLoops(-1, LoopKind.Yoyo), float.PositiveInfinity, false },
        { "odd swing", static t => t.TweenLocalMove(new Vector3(2, 0, 0), 0.1f).SetLoops(3, LoopKind.Yoyo), 0.3f, false },
    };

    [Theory]
    [MemberData(nameof(Swings))]
    public void Reduced_motion_holds_swings_still_but_keeps_their_timing_and_callbacks(string what, Func<Transform, Tween> start, float length, bool held)
    {
        var t = Object();
        w.World.ReducedMotion = true;
        var (position, rotation, scale) = (t.LocalPosition, t.LocalRotation, t.LocalScale);
        var completions = 0;
        start(t).OnComplete(() => completions++);

        var moved = false;
        var frames = 0;
        // Eight frames, about 0.13 s, end before the shortest tween of 0.2 s does. The count is
        // declared outside the loop because the timing below subtracts it.
        for (; frames < 8; frames++)
        {
            w.Frames();
            // Gathered over the frames, as a swing may be passing through its starting pose in any
            // single one.
            moved |= t.LocalPosition != position || t.LocalRotation != rotation || t.LocalScale != scale;
        }

        Assert.True(held != moved, what);
        if (!held) return;
        // Stops 0.02 s short of the end, and the next 0.04 s cross it. The endless pulse never
        // gets here, so its infinite length is not used.
        w.Seconds(length - frames * TestWorld.Step - 0.02f);
        Assert.Equal(0, completions);
        w.Seconds(0.04f);
        Assert.Equal(1, completions);
        Assert.Equal((position, rotation, scale), (t.LocalPosition, t.LocalRotation, t.LocalScale));
    }

    [Fact]
    public void Without_reduced_motion_a_punch_still_swings()
    {
        var t = Object();
        t.TweenPunchScale(new Vector3(0.4f), 0.2f, 6, 1f);
        w.Frames(3);
        Assert.NotEqual(Vector3.One, t.LocalScale);
    }

    [Fact]
    public void Motion_reduced_mid_shake_puts_the_object_back_at_once()
    {
        var t = Object();
        t.TweenLocalMove(new Vector3(0.07f, 0, 0), 0.045f).SetLoops(6, LoopKind.Yoyo);
        // Two frames, about 0.033 s, are still inside the first leg of 0.045 s, so the object is
        // surely displaced.
        w.Frames(2);
        Assert.NotEqual(Vector3.Zero, t.LocalPosition);
        w.World.ReducedMotion = true;
        w.Frames();
        Assert.Equal(Vector3.Zero, t.LocalPosition);
    }

    [Theory]
    [InlineData(false, true, 12)]
    [InlineData(true, true, 0)]
    [InlineData(true, false, 12)]
    public void Only_a_flourish_goes_quiet_under_reduced_motion(bool reduced, bool flourish, int emitted)
    {
        w.World.ReducedMotion = reduced;
        ParticleEffect fx = null!;
        w.Build(_ =>
        {
            var obj = new GameObject("confetti");
            // Inactive while it is being set up, so that the effect first runs with these values
            // and not with its defaults.
            obj.SetActive(false);
            fx = obj.AddComponent<ParticleEffect>();
            (fx.Looping, fx.BurstCount, fx.EmissionRate, fx.Lifetime, fx.IsFlourish) = (false, 12, 0f, 1f, flourish);
            obj.SetActive(true);
        });
        // With no steady emission and a lifetime of 1 s, the count after one frame is the burst
        // alone: 12 or nothing.
        w.Frames();
        Assert.Equal(emitted, fx.ParticleCount);
    }
}
