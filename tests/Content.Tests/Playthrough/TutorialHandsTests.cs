/*
 * Walks through level one and checks which tutorial hand is active, where its fingertip lies and
 * whether it is drawn. The active hands are reduced to a string of digits, so comparing it also
 * proves the other hands hidden. Pointing is checked by projecting the target's collider centre
 * through the camera that shows it. Being active and being drawn are separate states, and the
 * second test depends on the difference.
 */
using System.Numerics;
using Hearth;
using TestKit;

namespace Content.Tests.Playthrough;

/// <summary>The tutorial hands of the shipped first level: where each one points and when it shows.</summary>
[Collection(WorldCollection.Name)]
public sealed class TutorialHandsTests
{
    private static TutorialController Tutorial => TutorialController.Instance;

    /// <summary>
    /// The order here gives the digits their meaning: 1 for choosing a place, 2 for choosing a
    /// tray, 3 for placing. Reordering it changes what the tests compare.
    /// </summary>
    private static GameObject[] Hands => [Tutorial.selectPlaceHand, Tutorial.selectItemHand, Tutorial.placeItemsHand];

    /// <summary>
    /// Joins the numbers of the active hands in order: the first and third together would read
    /// "13", and none gives an empty string.
    /// </summary>
    private static string Shown => string.Concat(Enumerable.Range(0, 3).Where(i => Hands[i].ActiveSelf).Select(i => (char)('1' + i)));

    /// <summary>
    /// The camera must be the one that shows the target: the tests use the main camera for the
    /// grill and the selection camera for the tray.
    /// </summary>
    private static Vector2 MiddleOnScreen(Camera camera, Component target)
    {
        var box = target.GetComponent<BoxCollider>()!;
        var p = camera.WorldToScreenPoint(target.Transform.TransformPoint(box.Center));
        return new Vector2(p.X, p.Y);
    }

    // The hand object's position is the fingertip; the tap or rub moves only the drawing under it.
    private static void PointsAt(GameObject hand, Vector2 expected)
    {
        var at = hand.Transform.Position;
        // Allows up to one screen unit of distance, enough for rounding but not for a hand at a
        // neighbouring target.
        Assert.InRange(Vector2.Distance(expected, new Vector2(at.X, at.Y)), 0f, 1f);
    }

    [Fact]
    public void On_level_one_the_hands_point_at_the_grill_then_the_tray_then_the_grill_and_go_once_a_piece_is_placed()
    {
        using var w = new TestWorld();
        var game = new GameDriver(w);
        var grill = game.Station<GrillPlace>();
        var tray = game.Trays[0];
        w.Frames();
        Assert.Equal("1", Shown);
        PointsAt(Hands[0], MiddleOnScreen(Camera.Main!, grill));

        game.Start();
        game.Focus(grill);
        Assert.Equal("2", Shown);
        PointsAt(Hands[1], MiddleOnScreen(SelectionReciever.Instance.selectionCam!, tray));

        game.Pick(tray);
        w.Frames();
        Assert.Equal("3", Shown);
        PointsAt(Hands[2], MiddleOnScreen(Camera.Main!, grill));

        game.HoldOverCell(grill, 0, frames: 3);
        Assert.Equal("", Shown);
        // Hands are not hidden at the end of a level, so one left showing must stay under the end screen.
        Assert.True(Tutorial.Transform.SiblingIndex < game.Hud.endScreen.Transform.SiblingIndex);
        Assert.Empty(w.Errors);
    }

    [Fact]
    public void The_first_hand_is_drawn_only_once_play_begins_on_every_try()
    {
        using var w = new TestWorld();
        var game = new GameDriver(w);
        // The second pass begins after the end button, so it proves that the hand is held back
        // again on a retry and not just after the first load.
        for (var attempt = 0; attempt < 2; attempt++)
        {
            w.Until(() => game.Hud.startPrompt.GameObject.ActiveSelf, what: "the start prompt");
            Assert.Equal("1", Shown);
            Assert.False(Drawn(Hands[0]), "a hand beside \"Tap to start\" draws the first tap to the grill, which only starts play");
            game.Start();
            w.Frames();
            Assert.True(Drawn(Hands[0]));
            var grill = game.Station<GrillPlace>();
            game.Focus(grill);
            game.Pick(game.Trays[0]);
            game.HoldOverCell(grill, 0, frames: 3);
            game.CookToTheEnd();
            game.Press(game.Hud.endButton);
        }
    }

    /// <summary>
    /// Counts the images found on the hand and below it. An active hand can have none, which is how
    /// it reads "1" beside the start prompt and still is not drawn.
    /// </summary>
    private static bool Drawn(GameObject hand) => hand.GetComponentsInChildren<Image>().Count > 0;

    [Fact]
    public void Level_two_shows_no_hand()
    {
        using var w = new TestWorld();
        var game = new GameDriver(w, level: 2);
        game.Start();
        game.Focus(game.Station<GrillPlace>());
        game.Pick(game.Trays[0]);
        // Checked after a station is focused and a tray picked, the point at which level one shows
        // its third hand.
        Assert.Equal("", Shown);
    }
}
