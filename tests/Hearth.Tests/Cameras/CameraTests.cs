/*
 * Checks the camera's mapping from world to screen and back, its agreement with the view and
 * projection matrices, and the choice of Camera.Main. Each test builds its cameras in a TestWorld
 * and asks them at once, without running a frame. The expected pixels rest on a screen of 1080 by
 * 1920 with its origin at the bottom left, and on a camera that looks along its own +z in a
 * right-handed world.
 */
using System.Numerics;
using Hearth;
using TestKit;
using Phys = Hearth.Physics;

namespace Hearth.Tests.Cameras;

[Collection(WorldCollection.Name)]
public sealed class CameraTests : IDisposable
{
    private readonly TestWorld w = new();

    public void Dispose() => w.Dispose();

    /// <summary>
    /// Tagged as main unless the caller says otherwise, so cameras made with the default compete
    /// for Camera.Main in the order they are made.
    /// </summary>
    private static Camera MakeCamera(string name, Vector3 position, Vector3 eulerDegrees, string tag = Camera.MainCameraTag)
    {
        var obj = new GameObject(name) { Tag = tag };
        obj.Transform.Position = position;
        obj.Transform.Rotation = Euler.ToRotation(eulerDegrees);
        return obj.AddComponent<Camera>();
    }

    /// <summary>
    /// Camera position, camera angles in degrees, then the target: straight on, tilted down, and
    /// turned with some roll. A new target must be in view of its camera, as the test checks that
    /// it lands on the screen.
    /// </summary>
    public static TheoryData<Vector3, Vector3, Vector3> Poses => new()
    {
        { new Vector3(0, 0, -10), Vector3.Zero, new Vector3(0, 0, 0) },
        { new Vector3(0, 12, -8), new Vector3(50, 0, 0), new Vector3(1.5f, 0, 2.5f) },
        { new Vector3(4, 6, 3), new Vector3(35, 215, 10), new Vector3(-1, 0.5f, -2) },
    };

    [Theory]
    [MemberData(nameof(Poses))]
    public void A_world_point_taken_to_the_screen_and_back_as_a_ray_hits_its_collider(Vector3 position, Vector3 angles, Vector3 target)
    {
        Camera camera = null!;
        w.Build(_ =>
        {
            camera = MakeCamera("cam", position, angles);
            var box = new GameObject("target");
            box.Transform.Position = target;
            // Small on purpose of precision: a ray more than a few tenths off the centre misses
            // it.
            box.AddComponent<BoxCollider>().Size = new Vector3(0.2f);
        });
        var screen = camera.WorldToScreenPoint(target);
        Assert.InRange(screen.X, 0, Screen.Width);
        Assert.InRange(screen.Y, 0, Screen.Height);
        // Z is the depth along the camera's forward axis, not the straight distance to the point.
        Assert.Equal(Vector3.Dot(target - position, camera.Transform.Forward), screen.Z, 3);

        var ray = camera.ScreenPointToRay(new Vector2(screen.X, screen.Y));
        Assert.True(Phys.Raycast(ray, out var hit, 100f));
        Assert.Equal("target", hit.GameObject.Name);
        // The hit lies on the box's surface, not at its centre, so the centre is compared with the
        // point of the ray nearest to it.
        var along = Vector3.Dot(target - ray.Origin, ray.Direction);
        Assert.True(Vector3.Distance(ray.GetPoint(along), target) < 1e-3f, "the ray passes through the point");
    }

    [Fact]
    public void Screen_axes_follow_the_camera_right_handed_with_origin_bottom_left()
    {
        Camera camera = null!;
        w.Build(_ => camera = MakeCamera("cam", Vector3.Zero, Vector3.Zero));
        var centre = camera.WorldToScreenPoint(new Vector3(0, 0, 5));
        Assert.Equal(540f, centre.X, 3);
        Assert.Equal(960f, centre.Y, 3);
        Assert.Equal(5f, centre.Z, 4);
        // Looking along +z with +y up, screen right is forward x up = world -x.
        Assert.True(camera.WorldToScreenPoint(new Vector3(-1, 0, 5)).X > 540f);
        Assert.True(camera.WorldToScreenPoint(new Vector3(0, 1, 5)).Y > 960f);
        // The top edge of the screen is half the vertical field of view up.
        var top = camera.WorldToScreenPoint(new Vector3(0, 5 * MathF.Tan(30f * Euler.Deg2Rad), 5));
        Assert.Equal(1920f, top.Y, 2);
        var corner = camera.ScreenPointToRay(Vector2.Zero);
        Assert.True(corner.Direction.X > 0 && corner.Direction.Y < 0, "bottom left looks to world +x and down");
        // The ray starts on the near plane, not at the camera's position; as the camera sits at
        // zero looking along +z, the origin's z is that distance.
        Assert.Equal(camera.NearClipPlane, Vector3.Dot(corner.Origin, Vector3.UnitZ), 4);
    }

    [Fact]
    public void Renderer_matrices_agree_with_world_to_screen()
    {
        Camera camera = null!;
        w.Build(_ => camera = MakeCamera("cam", new Vector3(2, 5, -6), new Vector3(30, 20, 0)));
        var point = new Vector3(1, 1, 2);
        // System.Numerics treats vectors as rows, so the view matrix comes first in the product
        // and the projection second.
        var clip = Vector4.Transform(new Vector4(point, 1), camera.ViewMatrix * camera.ProjectionMatrix);
        var ndc = new Vector2(clip.X / clip.W, clip.Y / clip.W);
        var screen = camera.WorldToScreenPoint(point);
        // After the division by W the view spans -1 to 1, so adding 1 and multiplying by half the
        // width maps it to 0 to 1080: 0 lands on 540.
        Assert.Equal((ndc.X + 1) * 540f, screen.X, 1);
        Assert.Equal((ndc.Y + 1) * 960f, screen.Y, 1);
    }

    [Fact]
    public void Main_camera_is_the_first_enabled_camera_on_an_active_object_tagged_main()
    {
        Camera untagged = null!, first = null!, second = null!;
        w.Build(_ =>
        {
            untagged = MakeCamera("untagged", Vector3.Zero, Vector3.Zero, tag: "Untagged");
            first = MakeCamera("first", Vector3.Zero, Vector3.Zero);
            second = MakeCamera("second", Vector3.Zero, Vector3.Zero);
        });
        Assert.Same(first, Camera.Main);
        // No frame runs between these changes, so Camera.Main has to reflect Enabled and SetActive
        // at once.
        first.Enabled = false;
        Assert.Same(second, Camera.Main);
        second.GameObject.SetActive(false);
        Assert.Null(Camera.Main);
        first.Enabled = true;
        // Switched on again, the first camera is back in front: being off did not cost it its
        // place.
        Assert.Same(first, Camera.Main);
    }
}
