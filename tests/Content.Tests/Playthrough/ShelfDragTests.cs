/*
 * Drags the tray shelf with a scripted pointer and measures it by the screen X of one tray. Every
 * test builds its scene with WideShelf, moves the pointer with Drag, and where a glide may follow
 * lets it run out with Settle. World.Step is called with an explicit frame time, so the same
 * gesture can be replayed at 30, 60 or 144 frames a second and the results compared. The later
 * tests check when a press counts as picking a tray and when as a drag.
 */
using System.Numerics;
using Hearth;
using TestKit;

namespace Content.Tests.Playthrough;

/// <summary>The shelf of level 21 (eight trays, more than fit) dragged through the real scene at several frame rates.</summary>
[Collection(WorldCollection.Name)]
public sealed class ShelfDragTests
{
    private const float StripY = 200f;

    private static (GameDriver Game, Selectable Tray) WideShelf(TestWorld w)
    {
        var game = new GameDriver(w, level: 21);
        game.Start();
        return (game, game.Trays[2]);
    }

    private static float ScreenX(Selectable tray) => SelectionReciever.Instance.selectionCam!.WorldToScreenPoint(tray.Transform.Position).X;

    // Moves the pointer from x by `pixels` in equal steps over `seconds`, at `fps`, then holds still for `holdSeconds`.
    private static void Drag(TestWorld w, float fps, float x, float pixels, float seconds, float holdSeconds, bool release = true)
    {
        var dt = 1f / fps;
        // Rounds to whole frames: 0.3 seconds at 144 fps is 43.2, so 43 steps. A duration that
        // rounds to zero frames presses without moving at all.
        var frames = (int)MathF.Round(seconds * fps);
        w.Pointer.Press(new Vector2(x, StripY));
        w.World.Step(dt);
        for (var i = 1; i <= frames; i++)
        {
            // Each position is worked out from the start, not added to the last one, so the final
            // step lands exactly on x + pixels at any frame rate.
            w.Pointer.MoveTo(new Vector2(x + pixels * i / frames, StripY));
            w.World.Step(dt);
        }
        for (var i = 0; i < (int)MathF.Round(holdSeconds * fps); i++) w.World.Step(dt);
        if (!release) return;
        w.Pointer.Release();
        w.World.Step(dt);
    }

    private static void Settle(TestWorld w, float fps)
    {
        for (var i = 0; i < (int)(2f * fps); i++) w.World.Step(1f / fps);
    }

    [Theory]
    [InlineData(30f, -60f)]
    [InlineData(60f, -60f)]
    [InlineData(144f, -60f)]
    [InlineData(30f, -30f)]
    [InlineData(144f, 45f)]
    public void The_shelf_moves_exactly_with_the_finger_at_any_frame_rate(float fps, float pixels)
    {
        using var w = new TestWorld();
        var (_, tray) = WideShelf(w);
        var before = ScreenX(tray);

        // The pointer stays down, so no glide after a release can add to the distance measured.
        Drag(w, fps, 540f, pixels, seconds: 0.5f, holdSeconds: 0f, release: false);

        Assert.Equal(before + pixels, ScreenX(tray), 0.5f);
    }

    [Fact]
    public void Let_go_while_moving_the_shelf_glides_on_gently_and_stops_in_the_same_place_at_any_frame_rate()
    {
        var rests = new List<float>();
        float start = 0f, let = 0f;
        foreach (var fps in new[] { 30f, 60f, 144f })
        {
            using var w = new TestWorld();
            var (_, tray) = WideShelf(w);
            start = ScreenX(tray);
            Drag(w, fps, 700f, -240f, seconds: 0.3f, holdSeconds: 0f);
            let = ScreenX(tray);
            Settle(w, fps);
            rests.Add(ScreenX(tray));
        }
        // 800 pixels a second at release glides on some 180 pixels, not further than the drag itself.
        var glide = start - 240f - rests[1];
        // Screen X falls as the shelf moves left, so the glide is what lies beyond the 240 dragged
        // pixels. It is taken from the 60 fps run, while start comes from the last run; that works
        // because each run begins with a fresh, identical scene.
        Assert.InRange(glide, 100f, 240f);
        Assert.InRange(rests.Max() - rests.Min(), 0f, 12f);
        Assert.True(let > rests[1]);
    }

    [Fact]
    public void A_finger_held_still_before_letting_go_leaves_the_shelf_where_it_is()
    {
        using var w = new TestWorld();
        var (_, tray) = WideShelf(w);
        Drag(w, 60f, 700f, -240f, seconds: 0.3f, holdSeconds: 0.2f);
        var let = ScreenX(tray);

        Settle(w, 60f);

        Assert.Equal(let, ScreenX(tray), 0.5f);
    }

    /// <summary>
    /// The rows pin the limit between 39 and 41 pixels of travel. Time plays no part: 20 pixels
    /// over a full second still picks, while 120 pixels in 0.08 seconds does not.
    /// </summary>
    [Theory]
    [InlineData(0.08f, 120f, false)]
    [InlineData(0.2f, 300f, false)]
    [InlineData(0.1f, 39f, true)]
    [InlineData(1.0f, 20f, true)]
    [InlineData(1.0f, 41f, false)]
    public void A_press_that_moved_the_shelf_past_the_limit_is_a_drag_however_quick(float seconds, float pixels, bool picks)
    {
        using var w = new TestWorld();
        var (game, tray) = WideShelf(w);
        var at = ScreenX(tray);

        // Centres the path on the tray: 300 pixels start 150 to its left and end 150 to its right.
        Drag(w, 60f, at - pixels / 2f, pixels, seconds, holdSeconds: 0.1f);

        Assert.Equal(picks, SelectionReciever.Instance.selected.Exists());
        Assert.Equal(picks ? tray.selectedItem : null, game.Input.selected);
    }

    [Fact]
    public void Each_press_counts_its_own_travel()
    {
        using var w = new TestWorld();
        var (_, tray) = WideShelf(w);
        Drag(w, 60f, 700f, -100f, seconds: 0.5f, holdSeconds: 0.2f);
        Assert.Null(SelectionReciever.Instance.selected);

        // The tray's position is read again because the first drag moved the shelf. Were the
        // earlier 100 pixels still counted, this motionless press would pass for a drag and pick
        // nothing.
        Drag(w, 60f, ScreenX(tray), 0f, seconds: 0.5f, holdSeconds: 0f);

        Assert.Equal(tray, SelectionReciever.Instance.selected);
    }
}
