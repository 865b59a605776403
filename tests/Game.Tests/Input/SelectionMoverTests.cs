/*
 * Checks how a strip spaces its trays, follows a drag and stops at its ends. Strip builds a
 * receiver with its camera and a strip of trays, then runs frames so the mover can lay them out.
 * Tests afterwards call Move with a pixel distance directly, without any pointer input, and read
 * the local position of the moving transform.
 */
using System.Numerics;
using Hearth;
using Orvane.Inputs;
using TestKit;

namespace Game.Tests.Input;

[Collection(WorldCollection.Name)]
public sealed class SelectionMoverTests
{
    private static SelectionMover Strip(TestWorld w, int trays)
    {
        SelectionMover mover = null!;
        w.Build(_ =>
        {
            var receiver = new GameObject("receiver").AddComponent<SelectionReciever>();
            receiver.swerve = new InputSwerve();
            var eye = new GameObject("strip camera");
            eye.Transform.Position = new Vector3(0f, 0f, 10f);
            // Standing at z 10, the camera is turned half round to look back at the strip.
            eye.Transform.Rotation = Quaternion.CreateFromAxisAngle(Vector3.UnitY, MathF.PI);
            receiver.selectionCam = eye.AddComponent<Camera>();
            var strip = new GameObject("strip");
            var moving = new GameObject("trays", strip.Transform);
            // The trays start 5 apart with their own heights and depths, so a test can tell that
            // the layout replaces x and keeps y and z.
            for (var i = 0; i < trays; i++)
                new GameObject("tray " + i, moving.Transform).Transform.LocalPosition = new Vector3(5f * i, 0.5f, -i);
            mover = strip.AddComponent<SelectionMover>();
            mover.movingTransform = moving.Transform;
        });
        w.Frames();
        return mover;
    }

    [Fact]
    public void Four_trays_are_laid_out_gap_apart_around_the_middle_and_bound_the_slide()
    {
        using var w = new TestWorld();
        var mover = Strip(w, trays: 4);

        var xs = mover.movingTransform.Children.Select(c => c.LocalPosition.X).ToArray();
        // The expected gap is 1.2 and tray i stands at (i - 1.5) * 1.2, which gives -1.8 for the
        // first and 1.8 for the last; the clamp takes these two values.
        Assert.Equal([-1.8f, -0.6f, 0.6f, 1.8f], xs, (a, b) => MathF.Abs(a - b) < 1e-5f);
        Assert.Equal(new Vector3(0.6f, 0.5f, -2f), mover.movingTransform.GetChild(2).LocalPosition);
        Assert.Equal(-1.8f, mover.xClamp.X, 5);
        Assert.Equal(1.8f, mover.xClamp.Y, 5);
        Assert.Same(mover, SelectionReciever.Instance.mover);
    }

    [Theory]
    [InlineData(60f)]
    [InlineData(-25f)]
    public void A_drag_moves_the_strip_as_far_on_the_screen_as_the_pointer_moved(float pixels)
    {
        using var w = new TestWorld();
        var mover = Strip(w, trays: 4);
        var camera = SelectionReciever.Instance.selectionCam!;
        var strip = mover.movingTransform;
        var before = camera.WorldToScreenPoint(strip.Position).X;

        mover.Move(pixels);

        // Compared on the screen, because the world distance for a pixel depends on the camera.
        // Both drags are short enough to stay within the clamp.
        Assert.Equal(before + pixels, camera.WorldToScreenPoint(strip.Position).X, 0.01f);
        var at = mover.movingTransform.LocalPosition;
        Assert.Equal((0f, 0f), (at.Y, at.Z));
    }

    [Theory]
    [InlineData(6000f, 1.8f)]
    [InlineData(-6000f, -1.8f)]
    public void The_strip_stops_at_its_ends(float pixels, float x)
    {
        using var w = new TestWorld();
        var mover = Strip(w, trays: 4);

        mover.Move(pixels);

        Assert.Equal(x, mover.movingTransform.LocalPosition.X, 5);
    }

    [Fact]
    public void A_strip_without_trays_is_not_laid_out_and_every_move_puts_it_at_0()
    {
        using var w = new TestWorld();
        var mover = Strip(w, trays: 0);

        mover.Move(600f);

        // With no trays the clamp stays at 0 to 0, so even a 600 pixel move is held at 0.
        Assert.Equal(Vector2.Zero, mover.xClamp);
        Assert.Equal(Vector3.Zero, mover.movingTransform.LocalPosition);
    }
}
