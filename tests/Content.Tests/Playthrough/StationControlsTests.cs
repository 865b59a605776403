/*
 * Presses the remove toggle and the stations through the pointer, then reads the input mode, the
 * piece count and the selected view. The toggle tests first place a piece, because the toggle
 * takes no press while there is nothing to remove. The neighbour tests need a level where one
 * grill's view shows part of another, so NeighbourInView plays through levels until InView finds
 * such a point, and hands back the running world with that grill in focus.
 */
using System.Numerics;
using Hearth;
using TestKit;

namespace Content.Tests.Playthrough;

/// <summary>The remove toggle and the station views, pressed as a player would in the real scene.</summary>
[Collection(WorldCollection.Name)]
public sealed class StationControlsTests
{
    [Fact]
    public void Pressing_Removing_again_goes_back_to_placing()
    {
        using var w = new TestWorld();
        var game = new GameDriver(w);
        var grill = game.PlaceOnFirstGrill();
        game.HoldOverCell(grill, 0, frames: 3);
        w.Seconds(0.3f);

        game.Press(game.Hud.removeToggle);
        w.Seconds(0.3f);
        Assert.Equal(InputController.InputType.Remove, game.Input.inputType);
        game.Press(game.Hud.removeToggle);
        w.Seconds(0.3f);

        Assert.Equal(InputController.InputType.Place, game.Input.inputType);
        Assert.Equal("Remove", game.Hud.removeToggle.GetComponentInChildren<TextLabel>()!.Text);
    }

    [Fact]
    public void The_remove_toggle_shows_only_once_there_is_something_to_remove()
    {
        using var w = new TestWorld();
        var game = new GameDriver(w);
        var grill = game.PlaceOnFirstGrill();
        w.Seconds(0.3f);
        var toggle = game.Hud.removeToggle;
        Assert.False(toggle.Interactable);
        Assert.False(toggle.GetComponent<Image>()!.Enabled);
        // Pressed while it is hidden and not interactable: the mode must stay on placing.
        game.Press(toggle);
        Assert.Equal(InputController.InputType.Place, game.Input.inputType);

        game.HoldOverCell(grill, 0, frames: 3);
        Assert.True(toggle.Interactable);
        Assert.True(toggle.GetComponent<Image>()!.Enabled);

        game.Press(toggle);
        // In remove mode the same hold over cell 0 takes the piece back, which brings the count to
        // zero.
        game.HoldOverCell(grill, 0, frames: 3);
        w.Frames();
        Assert.Equal(0, game.Rating.ItemsPlaced);
        Assert.True(toggle.Interactable, "still removing: the toggle stays to go back to placing");
    }

    [Fact]
    public void A_neighbouring_station_seen_in_a_station_view_takes_a_press_to_its_own_view()
    {
        var (w, game, first, second, neighbour) = NeighbourInView();
        // The helper returns a world that is still running, so the test owns it and has to dispose
        // of it.
        using var _ = w;

        w.Tap(neighbour);
        game.WaitForCamera();

        Assert.True(second.isSelected);
        Assert.False(first.isSelected);
        Assert.Same(second.placeView, game.Views._selectedView);
    }

    [Fact]
    public void A_drag_from_the_station_in_view_onto_its_neighbour_stays_in_the_view()
    {
        var (w, game, first, second, neighbour) = NeighbourInView();
        using var _ = w;

        // The pointer goes down on the first grill's cells and ends on the neighbour. Where the
        // press began has to decide, or filling cells near the edge would throw the player into
        // another view.
        w.Drag(game.CellOnScreen(first, 0), game.CellOnScreen(first, 1), neighbour, neighbour);
        w.Seconds(0.5f);

        Assert.True(first.isSelected);
        Assert.Same(first.placeView, game.Views._selectedView);
    }

    // The first shipped level where a grill's view shows another grill's edge: its world, with that grill in view.
    private static (TestWorld, GameDriver, GrillPlace, GrillPlace, Vector2) NeighbourInView()
    {
        // Searches the real levels, so a change to their layouts may move the match to another
        // level. If none is left, the throw below fails both neighbour tests.
        for (var level = 2; level <= 30; level++)
        {
            var w = new TestWorld();
            var game = new GameDriver(w, level);
            game.Start();
            var grills = EngineObject.FindAllOfType<GrillPlace>();
            foreach (var first in grills)
            {
                game.Focus(first);
                foreach (var second in grills.Where(g => g != first))
                    if (InView(game, second) is { } point) return (w, game, first, second, point);
                // Goes back to the main view, and waits for the camera, before the next grill is
                // focused.
                game.Press(game.Hud.exitButton);
                game.WaitForCamera();
            }
            // Reached only when no grill of this level matched; the matching world is returned
            // undisposed.
            w.Dispose();
        }
        throw new InvalidOperationException("no shipped grill view shows another grill");
    }

    // A point of the station's top in the play area of the view shown.
    private static Vector2? InView(GameDriver game, PlaceBase station)
    {
        var box = station.GetComponent<BoxCollider>()!;
        for (var i = 0; i <= 10; i++)
            for (var j = 0; j <= 10; j++)
            {
                // Covers the top face with 11 by 11 points: i = 0 gives -0.5 of the width, i = 5
                // the middle, i = 10 +0.5.
                var top = box.Center + new Vector3((i / 10f - 0.5f) * box.Size.X, box.Size.Y / 2f, (j / 10f - 0.5f) * box.Size.Z);
                // Draws the point 2% towards the box's centre, so that a tap there falls just
                // inside the collider and not on its very edge.
                var p = game.OnScreen(station.Transform.TransformPoint(top * 0.98f + box.Center * 0.02f));
                // Keeps 80 pixels off both sides and stays between 700 and 1600 in height. The
                // first point that passes is used, so it is often near an edge of the station.
                if (p.X > 80f && p.X < Screen.Width - 80f && p.Y is > 700f and < 1600f) return p;
            }
        return null;
    }
}
