using System.Numerics;
using Hearth;

namespace Hotplate.Bench.Engine;

/// <summary>
/// A synthetic busy kitchen for frame benchmarks: a grid of stations, each with a collider, a spinning pan under an
/// endless yoyo tween, a looping particle effect and a routine; a main camera with a brain, a view and an overlay camera;
/// a canvas of buttons with images and labels; a continuation posted every frame. A scripted finger presses a station,
/// drags across the grid, releases, then taps a button, over and over, so pointer steps and button handling run too.
/// </summary>
internal sealed class BusyScene
{
    private const int Columns = 10;
    private const float Spacing = 3f;
    private readonly ScriptedPointer finger = new();
    private readonly Vector2[] stationPoints;
    private readonly Vector2 buttonPoint = new(540, 200);
    private int frame;

    private BusyScene(World world, int stations)
    {
        world.Pointer.Source = finger;
        Camera main = null!;
        var targets = new List<Transform>();
        world.Scenes.BuildNow("Busy", _ =>
        {
            main = BuildCameras(stations);
            for (var i = 0; i < stations; i++) targets.Add(BuildStation(i));
            BuildHud();
            new GameObject("continuations").AddComponent<Poster>();
        });
        stationPoints = targets.Select(t => ToScreen(main, t.Position)).ToArray();
    }

    /// <summary>Builds the scene in <paramref name="world"/> and runs <paramref name="warmUpFrames"/> frames of it.</summary>
    public static BusyScene Build(World world, int stations, int warmUpFrames = 240)
    {
        var scene = new BusyScene(world, stations);
        for (var i = 0; i < warmUpFrames; i++) scene.Step(world);
        return scene;
    }

    /// <summary>Moves the finger along its script, then runs one frame.</summary>
    public void Step(World world)
    {
        Script(frame++ % 60);
        world.Step(1f / 60f);
    }

    private void Script(int beat)
    {
        switch (beat)
        {
            case 0: finger.Press(stationPoints[0]); break;
            case < 20: finger.MoveTo(stationPoints[beat % stationPoints.Length]); break;
            case 20: finger.Release(); break;
            case 30: finger.Press(buttonPoint); break;
            case 33: finger.Release(); break;
        }
    }

    private static Camera BuildCameras(int stations)
    {
        var rows = (stations + Columns - 1) / Columns;
        var centre = new Vector3((Columns - 1) * Spacing / 2, (rows - 1) * Spacing / 2, 0);
        var view = new GameObject("overview");
        view.Transform.Position = centre + new Vector3(0, 0, -Math.Max(40, rows * 6));
        view.AddComponent<CameraView>();

        var cameraObject = new GameObject("Main Camera") { Tag = Camera.MainCameraTag };
        var main = cameraObject.AddComponent<Camera>();
        cameraObject.AddComponent<CameraBrain>();
        var overlay = new GameObject("Overlay Camera").AddComponent<Camera>();
        overlay.ClearFlags = CameraClearFlags.DepthOnly;
        overlay.CullingMask = 1 << 6;
        main.Stack.Add(overlay);
        main.Transform.Position = view.Transform.Position;
        return main;
    }

    private static Transform BuildStation(int index)
    {
        var station = new GameObject($"station {index}");
        station.Transform.Position = new Vector3(index % Columns * Spacing, index / Columns * Spacing, 0);
        station.AddComponent<BoxCollider>().Size = new Vector3(2.5f, 2.5f, 0.5f);
        station.AddComponent<PressTarget>();
        station.AddComponent<Ticker>();

        var pan = new GameObject("pan", station.Transform);
        pan.AddComponent<Spinner>();
        pan.AddComponent<MeshRenderer>();
        pan.Transform.TweenScale(new Vector3(1.1f), 0.5f).SetLoops(-1, LoopKind.Yoyo).SetEase(Ease.OutSine);

        var smoke = new GameObject("smoke", station.Transform).AddComponent<ParticleEffect>();
        smoke.EmissionRate = 20f;
        smoke.Lifetime = 1.5f;
        return station.Transform;
    }

    private static void BuildHud()
    {
        var canvas = new GameObject("HUD").AddComponent<Canvas>();
        for (var i = 0; i < 4; i++)
        {
            var button = new GameObject($"button {i}", canvas.Transform);
            button.AddComponent<RectTransform>().Place(Vector2.Zero, new Vector2(0.5f), new Vector2(540, 200 + i * 300), new Vector2(300, 120));
            button.AddComponent<Image>();
            button.AddComponent<Button>().onClick.Add(static () => { });
            var label = new GameObject("label", button.Transform);
            label.AddComponent<RectTransform>().Place(new Vector2(0.5f), new Vector2(0.5f), Vector2.Zero, new Vector2(280, 100));
            label.AddComponent<TextLabel>().Text = "Cook";
        }
    }

    private static Vector2 ToScreen(Camera camera, Vector3 world)
    {
        var p = camera.WorldToScreenPoint(world);
        return new Vector2(p.X, p.Y);
    }
}
