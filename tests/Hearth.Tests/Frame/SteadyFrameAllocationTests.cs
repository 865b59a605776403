using System.Collections;
using System.Numerics;
using Hearth;
using TestKit;

namespace Hearth.Tests.Frame;

/// <summary>
/// Steady frames allocate nothing: a small scene with every per-frame service busy (per-frame and late steps, routines
/// of each wait kind, endless tweens, particles, a camera brain, pointer steps on a collider, a canvas button, a posted
/// continuation) is stepped through a press, a drag and a button tap over and over, and the main thread's allocation
/// counter must not move. Counts, unlike timings, are the same on every machine.
/// </summary>
[Collection(WorldCollection.Name)]
public sealed class SteadyFrameAllocationTests : IDisposable
{
    private const int Beat = 60;
    private static readonly Vector2 ButtonPoint = new(540, 200);
    private readonly TestWorld w = new();
    private Vector2 stationPoint;
    private int clicks;

    public SteadyFrameAllocationTests() => w.Build(_ => BuildScene());

    public void Dispose() => w.Dispose();

    [Fact]
    public void Steady_frames_of_a_busy_scene_allocate_nothing()
    {
        TestWorld.EnsureMainThreadContext();
        RunBeats(4);
        var station = EngineObject.FindAnyOfType<Busy>()!;
        var before = GC.GetAllocatedBytesForCurrentThread();
        RunBeats(10);
        var allocated = GC.GetAllocatedBytesForCurrentThread() - before;

        Assert.Equal(0, allocated);
        // The services really ran while measured.
        Assert.Equal(14, clicks);
        Assert.Equal(28, station.pointerSteps);
        Assert.True(station.ticks > 100 && station.continuations == 14 * Beat, $"{station.ticks} ticks, {station.continuations} continuations");
        Assert.True(EngineObject.FindAnyOfType<ParticleEffect>()!.ParticleCount > 0);
        Assert.Equal(1, w.World.Tweens.RunningCount);
    }

    private void RunBeats(int beats)
    {
        for (var frame = 0; frame < beats * Beat; frame++)
        {
            switch (frame % Beat)
            {
                case 0: w.Pointer.Press(stationPoint); break;
                case 10: w.Pointer.MoveTo(stationPoint + new Vector2(400, 0)); break;
                case 20: w.Pointer.Release(); break;
                case 30: w.Pointer.Press(ButtonPoint); break;
                case 33: w.Pointer.Release(); break;
            }
            w.World.Step(TestWorld.Step);
        }
    }

    private void BuildScene()
    {
        var view = new GameObject("view");
        view.Transform.Position = new Vector3(0, 0, -10);
        view.AddComponent<CameraView>();
        var cameraObject = new GameObject("Main Camera") { Tag = Camera.MainCameraTag };
        var camera = cameraObject.AddComponent<Camera>();
        cameraObject.AddComponent<CameraBrain>();
        cameraObject.Transform.Position = view.Transform.Position;

        var station = new GameObject("station");
        station.AddComponent<BoxCollider>();
        station.AddComponent<Busy>();
        station.Transform.TweenScale(new Vector3(1.1f), 0.5f).SetLoops(-1, LoopKind.Yoyo);
        new GameObject("smoke", station.Transform).AddComponent<ParticleEffect>().EmissionRate = 30f;
        var p = camera.WorldToScreenPoint(Vector3.Zero);
        stationPoint = new Vector2(p.X, p.Y);

        var canvas = new GameObject("HUD").AddComponent<Canvas>();
        var button = new GameObject("cook", canvas.Transform);
        button.AddComponent<RectTransform>().Place(Vector2.Zero, new Vector2(0.5f), ButtonPoint, new Vector2(300, 120));
        button.AddComponent<Image>();
        button.AddComponent<Button>().onClick.Add(() => clicks++);
        new GameObject("label", button.Transform).AddComponent<TextLabel>().Text = "Cook";
    }

    /// <summary>Spins, runs a routine through every wait kind, posts a continuation each frame and counts its pointer steps.</summary>
    private sealed class Busy : Component
    {
        // Reused, as allocation-free game code would: a fresh wait per loop is the routine's own allocation.
        private static readonly SecondsWait Pause = Wait.Seconds(0.1f);
        private static readonly SendOrPostCallback Continue = state => ((Busy)state!).continuations++;
        public int ticks, continuations, pointerSteps;

        protected override void Start() => StartRoutine(Tick());

        protected override void Update()
        {
            Transform.LocalRotation *= Quaternion.CreateFromAxisAngle(Vector3.UnitY, Hearth.Time.DeltaTime);
            SynchronizationContext.Current!.Post(Continue, this);
        }

        protected override void LateUpdate() => ticks++;

        protected override void OnPointerDown() => pointerSteps++;
        protected override void OnPointerRelease() => pointerSteps++;

        private IEnumerator Tick()
        {
            while (true)
            {
                yield return null;
                yield return Pause;
                yield return Wait.EndOfFrame;
            }
        }
    }
}
