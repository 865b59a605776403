/*
 * Checks how CameraBrain chooses among CameraViews and moves its camera between them. The
 * constructor builds one camera with a brain and three views, only the overview being active, and
 * runs a frame, so each test starts with the overview already taken. Tests then switch views on or
 * off, let time pass and compare the camera with the view. The view switched on last wins, and a
 * change is noticed on the next frame and blended over one second.
 */
using System.Numerics;
using Hearth;
using TestKit;

namespace Hearth.Tests.Cameras;

[Collection(WorldCollection.Name)]
public sealed class CameraBrainTests : IDisposable
{
    private const float Blend = 1f;
    /// <summary>
    /// xUnit makes a new instance of the class for each test, so each has its own world, which
    /// Dispose ends.
    /// </summary>
    private readonly TestWorld w = new();
    private Camera camera = null!;
    private CameraBrain brain = null!;
    private CameraView overview = null!, grill = null!, pot = null!;

    public CameraBrainTests()
    {
        w.Build(_ =>
        {
            var cam = new GameObject("Main Camera") { Tag = Camera.MainCameraTag };
            camera = cam.AddComponent<Camera>();
            brain = cam.AddComponent<CameraBrain>();
            brain.DefaultBlendDuration = Blend;
            overview = View("overview", new Vector3(0, 10, -10), 60f, active: true);
            grill = View("grill", new Vector3(4, 4, 0), 40f, active: false);
            pot = View("pot", new Vector3(-4, 4, 0), 50f, active: false);
        });
        w.Frames();
    }

    public void Dispose() => w.Dispose();

    /// <summary>
    /// The views share one rotation, so tests tell them apart by position and field of view alone.
    /// </summary>
    private static CameraView View(string name, Vector3 position, float fov, bool active)
    {
        var obj = new GameObject(name);
        obj.Transform.Position = position;
        obj.Transform.Rotation = Euler.ToRotation(45, 0, 0);
        var view = obj.AddComponent<CameraView>();
        view.FieldOfView = fov;
        obj.SetActive(active);
        return view;
    }

    [Fact]
    public void The_first_view_is_taken_at_once()
    {
        Assert.Same(overview, brain.ActiveView);
        Assert.False(brain.IsBlending);
        Assert.Equal(overview.Transform.Position, camera.Transform.Position);
        Assert.Equal(60f, camera.FieldOfView);
    }

    [Fact]
    public void The_brain_is_mid_way_at_half_its_blend_and_reaches_the_new_view_in_its_blend_duration()
    {
        grill.GameObject.SetActive(true);
        w.Frames();
        Assert.Same(grill, brain.ActiveView);
        Assert.True(brain.IsBlending);
        // The frame that notices the new view starts the blend at time zero, so the camera has not
        // moved yet and the half seconds below count from here.
        Assert.Equal(overview.Transform.Position, camera.Transform.Position);

        w.Seconds(Blend / 2);
        // The eased curve passes its middle at half time.
        var halfway = Vector3.Lerp(overview.Transform.Position, grill.Transform.Position, 0.5f);
        Assert.True(Vector3.Distance(halfway, camera.Transform.Position) < 1e-3f, $"at {camera.Transform.Position}");
        // Half way from 60 to 40 degrees.
        Assert.Equal(50f, camera.FieldOfView, 2);
        Assert.True(brain.IsBlending);

        w.Seconds(Blend / 2);
        Assert.False(brain.IsBlending);
        Assert.True(Vector3.Distance(grill.Transform.Position, camera.Transform.Position) < 1e-4f);
        Assert.Equal(40f, camera.FieldOfView, 3);
    }

    [Fact]
    public void The_blend_eases_in_and_out()
    {
        grill.GameObject.SetActive(true);
        w.Frames();
        var start = camera.Transform.Position;
        var total = Vector3.Distance(start, grill.Transform.Position);
        w.Seconds(Blend / 10);
        var early = Vector3.Distance(start, camera.Transform.Position) / total;
        w.Seconds(Blend * 0.8f);
        var late = Vector3.Distance(start, camera.Transform.Position) / total;
        // A linear blend would be at 0.1 and 0.9 at these times, outside both ranges. A smooth
        // curve such as 3t² - 2t³ gives 0.028 and 0.972.
        Assert.InRange(early, 0.01f, 0.05f);
        Assert.InRange(late, 0.95f, 0.99f);
    }

    [Fact]
    public void Switching_the_active_view_off_returns_to_the_next_most_recent()
    {
        grill.GameObject.SetActive(true);
        pot.GameObject.SetActive(true);
        // The blend starts only on the first of these frames, so a little more than its duration
        // is needed to be sure of its end.
        w.Seconds(Blend + 0.1f);
        // Both views came on before a frame ran, so the order of the SetActive calls alone
        // decides.
        Assert.Same(pot, brain.ActiveView);
        Assert.True(Vector3.Distance(pot.Transform.Position, camera.Transform.Position) < 1e-4f);

        pot.GameObject.SetActive(false);
        w.Seconds(Blend + 0.1f);
        Assert.Same(grill, brain.ActiveView);
        Assert.True(Vector3.Distance(grill.Transform.Position, camera.Transform.Position) < 1e-4f);

        // Here the component is switched off and its object stays active, which must drop the view
        // just the same.
        grill.Enabled = false;
        w.Frames();
        Assert.Same(overview, brain.ActiveView);
        // Going back to an older view blends too; only the very first view is taken at once.
        Assert.True(brain.IsBlending);
    }

    [Fact]
    public void The_camera_follows_a_view_that_moves_once_reached()
    {
        overview.Transform.Position += new Vector3(0, 0, 3);
        w.Frames();
        // With no blend running, the camera is on the moved view after a single frame, without
        // easing.
        Assert.Equal(overview.Transform.Position, camera.Transform.Position);
    }
}
