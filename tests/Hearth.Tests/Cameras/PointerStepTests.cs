/*
 * Checks which object hears the press, the leave and the release of the pointer. The constructor
 * sets up a main camera that sees the station and an overlay camera that sees only the tray, and
 * both targets write into one shared journal, so a test reads the order of steps across objects.
 * Pointer changes are delivered as frames run, which is why each is followed by Frames, or made
 * through Tap or Drag. The overlay is asked only once a test has put it on the main camera's
 * Stack.
 */
using System.Numerics;
using Hearth;
using TestKit;

namespace Hearth.Tests.Cameras;

/// <summary>Notes the pointer steps its object receives.</summary>
public sealed class PointerRecorder : Component
{
    /// <summary>
    /// Target replaces this with the test's shared list; a recorder left with its own list would
    /// note steps the asserts never see.
    /// </summary>
    public List<string> journal = new();

    protected override void OnPointerDown() => journal.Add($"{GameObject.Name}.down");
    protected override void OnPointerExit() => journal.Add($"{GameObject.Name}.exit");
    protected override void OnPointerRelease() => journal.Add($"{GameObject.Name}.release");
}

[Collection(WorldCollection.Name)]
public sealed class PointerStepTests : IDisposable
{
    private const int OverlayLayer = 6;
    private readonly TestWorld w = new();
    private readonly List<string> journal = new();
    private Camera main = null!, overlay = null!;
    private GameObject station = null!, tray = null!;

    public PointerStepTests()
    {
        w.Build(_ =>
        {
            main = CameraAt("Main Camera", new Vector3(0, 0, -10), Camera.MainCameraTag);
            // Every bit but bit 6, the exact opposite of the overlay's mask, so no object is seen
            // by both cameras.
            main.CullingMask = ~(1 << OverlayLayer);
            station = Target("station", new Vector3(0, 0, 0), layer: 0);
            // The tray strip sits far from the kitchen, seen only by the overlay camera.
            overlay = CameraAt("Overlay Camera", new Vector3(100, 0, -10), "Untagged");
            overlay.CullingMask = 1 << OverlayLayer;
            overlay.ClearFlags = CameraClearFlags.DepthOnly;
            tray = Target("tray", new Vector3(100, 0, 0), OverlayLayer);
        });
        w.Frames();
    }

    public void Dispose() => w.Dispose();

    private static Camera CameraAt(string name, Vector3 position, string tag)
    {
        var obj = new GameObject(name) { Tag = tag };
        obj.Transform.Position = position;
        return obj.AddComponent<Camera>();
    }

    private GameObject Target(string name, Vector3 position, int layer)
    {
        var obj = new GameObject(name) { Layer = layer };
        obj.Transform.Position = position;
        obj.AddComponent<BoxCollider>().Size = new Vector3(2, 2, 0.2f);
        obj.AddComponent<PointerRecorder>().journal = journal;
        return obj;
    }

    /// <summary>
    /// Gives the pixel where this camera shows the object's centre; the depth in Z is dropped, as
    /// the pointer has none.
    /// </summary>
    private Vector2 OnScreen(Camera camera, GameObject obj)
    {
        var p = camera.WorldToScreenPoint(obj.Transform.Position);
        return new Vector2(p.X, p.Y);
    }

    /// <summary>
    /// Well clear of the targets, which reach less than 200 pixels from the screen's centre at
    /// (540, 960).
    /// </summary>
    private static readonly Vector2 Empty = new(100, 100);

    [Fact]
    public void Press_leave_and_release_elsewhere_reach_the_object_pressed_on_once_each()
    {
        w.Pointer.Press(OnScreen(main, station));
        w.Frames();
        Assert.Equal(["station.down"], journal);
        w.Frames(3);
        Assert.Equal(["station.down"], journal);
        // Leaves, comes back and leaves again under one press: only the first leave may be noted,
        // and coming back adds nothing.
        w.Pointer.MoveTo(Empty);
        w.Frames(2);
        w.Pointer.MoveTo(OnScreen(main, station));
        w.Frames();
        w.Pointer.MoveTo(Empty);
        w.Frames();
        Assert.Equal(["station.down", "station.exit"], journal);
        // The pointer is over nothing now, yet the release goes to the object the press began on.
        w.Pointer.Release();
        w.Frames(2);
        Assert.Equal(["station.down", "station.exit", "station.release"], journal);
    }

    [Fact]
    public void A_tap_gives_down_and_release_only_to_enabled_components_of_the_object_hit()
    {
        var muted = station.AddComponent<PointerRecorder>();
        // It shares the journal and the object's name, so a call to it by mistake would show as a
        // doubled entry.
        muted.journal = journal;
        muted.Enabled = false;
        w.Tap(OnScreen(main, station), heldFrames: 3);
        Assert.Equal(["station.down", "station.release"], journal);
    }

    [Fact]
    public void A_press_that_began_off_every_collider_gives_nothing_even_when_released_on_one()
    {
        // The object is settled at the press. Here that is none, so ending over the station must
        // not make it one.
        w.Drag(Empty, OnScreen(main, station), OnScreen(main, station));
        Assert.Empty(journal);
    }

    [Fact]
    public void Overlay_cameras_of_the_main_camera_are_asked_first_with_their_own_mask()
    {
        // Where the overlay sees the tray, the main camera sees the station.
        var point = OnScreen(overlay, tray);
        // Each object lies 10 units straight ahead of its own camera, so both show at the same
        // pixel and only the choice of camera decides who hears the tap.
        Assert.Equal(OnScreen(main, station), point);

        w.Tap(point);
        Assert.Equal(["station.down", "station.release"], journal);

        journal.Clear();
        main.Stack.Add(overlay);
        w.Tap(point);
        Assert.Equal(["tray.down", "tray.release"], journal);

        journal.Clear();
        // Still on the Stack but disabled, the overlay is passed over and the tap falls through to
        // the main camera.
        overlay.Enabled = false;
        w.Tap(point);
        Assert.Equal(["station.down", "station.release"], journal);
    }

    [Fact]
    public void A_collider_switched_off_under_a_held_pointer_is_left_and_still_hears_the_release()
    {
        w.Pointer.Press(OnScreen(main, station));
        w.Frames();
        // The pointer stays where it is, but its ray now finds nothing, so the next frame counts
        // as a leave. The recorder is still enabled and so hears the release.
        station.GetComponent<BoxCollider>()!.Enabled = false;
        w.Frames();
        w.Pointer.Release();
        w.Frames();
        Assert.Equal(["station.down", "station.exit", "station.release"], journal);
    }

    [Fact]
    public void Pointer_rays_pass_layers_the_camera_does_not_draw_and_the_ignore_raycast_layer()
    {
        // Stands between the camera at z = -10 and the station at z = 0, so the station hears a
        // tap only if the ray passes through this box.
        var blocker = Target("blocker", new Vector3(0, 0, -5), OverlayLayer);
        w.Tap(OnScreen(main, station));
        Assert.Equal(["station.down", "station.release"], journal);
        blocker.Layer = Hearth.Physics.IgnoreRaycastLayer;
        w.Tap(OnScreen(main, station));
        Assert.Equal(["station.down", "station.release", "station.down", "station.release"], journal);
        // The same box on a layer the main camera does see stops the ray, which shows that its
        // layer alone let the earlier taps through.
        blocker.Layer = 0;
        journal.Clear();
        w.Tap(OnScreen(main, station));
        Assert.Equal(["blocker.down", "blocker.release"], journal);
    }
}
