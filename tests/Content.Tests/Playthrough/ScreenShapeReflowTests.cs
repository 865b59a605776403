using System.Numerics;
using Hearth;
using Hotplate.Content;
using TestKit;

namespace Content.Tests.Playthrough;

/// <summary>
/// A window turned between portrait and landscape in the middle of a level: the game's state stays as it was, the
/// camera frames the same station for the new shape, the HUD stands where the new layout puts it, and play goes on
/// through the pointer in the new shape.
/// </summary>
[Collection(WorldCollection.Name)]
public sealed class ScreenShapeReflowTests
{
    [Theory]
    [InlineData(ScreenShape.Portrait, ScreenShape.Landscape)]
    [InlineData(ScreenShape.Landscape, ScreenShape.Portrait)]
    public void Turned_mid_level_with_pieces_placed_nothing_is_lost_and_the_station_stays_framed(ScreenShape from, ScreenShape to)
    {
        using var w = new TestWorld();
        w.World.ScreenShape = from;
        // Level 2, where two of its seven pieces bring the cook button in.
        var game = new GameDriver(w, level: 2);
        var grill = game.PlaceOnFirstGrill();
        game.DragOverCells(grill, 2);
        w.Seconds(0.5f);
        var placed = game.Rating.itemsPlaced;
        var occupied = Occupied(grill);
        Assert.Equal(2, occupied);

        w.World.ScreenShape = to;
        w.Frames();

        Assert.Equal(placed, game.Rating.itemsPlaced);
        Assert.Equal(occupied, Occupied(grill));
        Assert.Same(grill.placeView, game.Views._selectedView);
        var layout = ScreenLayout.For(to);
        var framing = EngineObject.FindAnyOfType<KitchenFraming>()!;
        var expected = KitchenFraming.StationPose(framing.plan.Layout, 0, layout.Kitchen);
        Assert.True(Vector3.Distance(expected.Position, Camera.Main!.Transform.Position) < 1e-3f, "the camera follows its view to the new framing");
        var seen = OnScreen(game, grill);
        var area = layout.Kitchen.StationArea;
        Assert.True(seen.X >= area.X && seen.XMax <= area.XMax && seen.Y >= area.Y && seen.YMax <= area.YMax, $"the grill spans {seen}, outside {area}");
        AssertAt(game.Hud.cookButton.RectTransform, layout.Hud.CookButtonIn);
        AssertAt(game.Hud.exitButton.RectTransform, layout.Hud.ExitButtonIn);
        AssertAt(game.Hud.starBar.GetComponent<RectTransform>()!, layout.Hud.StarBarIn);
        AssertAt(game.Hud.levelLabel.Transform.Parent!.GetComponent<RectTransform>()!, layout.Hud.LevelPill);

        // Play goes on in the new shape: the rest of the grill fills through the pointer, and the cook button takes its press.
        game.DragOverCells(grill, 4);
        w.Seconds(0.3f);
        Assert.Equal(4, Occupied(grill));
        Assert.Equal(4, game.Rating.itemsPlaced);
        game.CookToTheEnd();
    }

    // The exit button slides out over a tenth of a second; turned in that time, it ends one slide beyond the new spot.
    [Fact]
    public void A_slide_under_way_when_the_shape_changes_ends_where_the_new_layout_rests_it()
    {
        using var w = new TestWorld();
        var game = new GameDriver(w);
        var grill = game.PlaceOnFirstGrill();
        game.Press(game.Hud.exitButton);
        w.Frames(2);

        w.World.ScreenShape = ScreenShape.Landscape;
        w.Seconds(0.5f);

        Assert.Same(game.Views._mainView, game.Views._selectedView);
        Assert.NotSame(grill.placeView, game.Views._selectedView);
        AssertAt(game.Hud.exitButton.RectTransform, LandscapeLayout.Layout.Hud.ExitButtonIn + new Vector2(400f, 0f));
    }

    private static int Occupied(GrillPlace grill) => grill.items.Count(i => i.Exists());

    private static void AssertAt(RectTransform rect, Vector2 spot)
    {
        var at = rect.Transform.Position;
        Assert.True(Vector2.Distance(new Vector2(at.X, at.Y), spot) < 0.5f, $"{rect.GameObject.Name} stands at {at}, not at {spot}");
    }

    // The screen rectangle the grill's collider covers through the main camera.
    private static PixelRect OnScreen(GameDriver game, GrillPlace grill)
    {
        var box = grill.GetComponent<BoxCollider>()!;
        var (low, high) = (new Vector2(float.MaxValue), new Vector2(float.MinValue));
        for (var i = 0; i < 8; i++)
        {
            var corner = box.Center + box.Size / 2f * new Vector3((i & 1) == 0 ? -1 : 1, (i & 2) == 0 ? -1 : 1, (i & 4) == 0 ? -1 : 1);
            var p = game.OnScreen(grill.Transform.TransformPoint(corner));
            (low, high) = (Vector2.Min(low, p), Vector2.Max(high, p));
        }
        return new PixelRect(low.X, low.Y, high.X - low.X, high.Y - low.Y);
    }
}
