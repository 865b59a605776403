/*
 * Plays level one and checks which tutorial hand is showing after each action. Shown turns the
 * four hands into a string of digits, which nearly every assertion here compares: an empty string
 * means no hand, one digit means one hand. Some tests obey the hands, tapping where they point,
 * while others act out of order, open panels or restart, and expect the hand to match the new
 * situation. Level two is the counter-check, where the same actions bring up nothing.
 */
using System.Numerics;
using Hearth;
using Hotplate.Content;
using Orvane.Scriptable;
using TestKit;

namespace Content.Tests.Playthrough;

/// <summary>The hands of the shipped first level, followed as a newcomer would, in order and out of it.</summary>
[Collection(WorldCollection.Name)]
public sealed class TutorialHandsTests
{
    /// <summary>
    /// Looked up on each use, so the helpers below follow the controller of the world the current
    /// test has built.
    /// </summary>
    private static TutorialController Tutorial => TutorialController.Instance;

    /// <summary>
    /// The order matters: a hand's index plus one is its digit in Shown, and the walkthrough turns
    /// the digit back into an index.
    /// </summary>
    private static GameObject[] Hands => [Tutorial.selectPlaceHand, Tutorial.selectItemHand, Tutorial.placeItemsHand, Tutorial.cookHand];

    /// <summary>Which hands show: "1" focus, "2" pick, "3" place, "4" cook.</summary>
    private static string Shown => string.Concat(Enumerable.Range(0, 4).Where(i => Hands[i].ActiveInHierarchy).Select(i => (char)('1' + i)));

    /// <summary>
    /// Takes the hand's own position as a screen point, so a tap here presses exactly what the hand
    /// points at.
    /// </summary>
    private static Vector2 Fingertip(GameObject hand) => new(hand.Transform.Position.X, hand.Transform.Position.Y);

    private static string Line(GameObject hand) => hand.GetComponentsInChildren<TextLabel>().Single().Text;

    [Fact]
    public void A_newcomer_who_only_does_what_the_hand_shows_fills_the_grill_cooks_and_wins_level_one()
    {
        using var w = new TestWorld();
        var game = new GameDriver(w);
        game.Start();
        var grill = game.Station<GrillPlace>();
        var seen = new List<char>();

        // Twenty steps bound the loop, so a hand that leads nowhere ends in the failed win check
        // below and not in an endless test. A step that finds no hand waits ten frames and counts
        // as well.
        for (var step = 0; step < 20 && !game.Hud.endScreen.ActiveSelf; step++)
        {
            w.Frames(2);
            var shown = Shown;
            if (shown.Length == 0) { w.Frames(10); continue; }
            Assert.Single(shown);
            // Notes a hand only when it differs from the last one. Four placements under hand 3
            // thus add a single '3', and the whole run must read "1234".
            if (seen.Count == 0 || seen[^1] != shown[0]) seen.Add(shown[0]);
            var hand = Hands[shown[0] - '1'];
            switch (shown[0])
            {
                // A cell is free when every piece on the grill is more than 20 pixels from it on
                // the screen. If hand 3 still showed with all four cells taken, First would throw
                // and fail the test.
                case '3':
                    // Where the hand rubs: the first free cell of the grill.
                    var free = Enumerable.Range(0, 4).First(c => grill.items.All(i => Vector2.Distance(game.OnScreen(i.Transform.Position), game.CellOnScreen(grill, c)) > 20f));
                    game.HoldOverCell(grill, free, frames: 3);
                    break;
                case '4':
                    Assert.Equal(TutorialText.Cook, Line(hand));
                    w.Tap(Fingertip(hand));
                    w.Until(() => game.Hud.endScreen.ActiveSelf, 600, "the end screen");
                    break;
                default:
                    w.Tap(Fingertip(hand));
                    game.WaitForCamera();
                    break;
            }
        }

        Assert.Equal(TemplateState.Win, game.Levels.gameData.gameState);
        Assert.Equal((4, 4), (game.Rating.ItemsPlaced, game.Rating.maxItemsCount));
        Assert.Equal("1234", string.Concat(seen));
        Assert.Equal("", Shown);
    }

    // Pressing COOK! with part of the grill empty would lose the first level, so it stays out of reach until the grill is
    // full, and comes back out when a piece is taken back; the stars still light on their way.
    [Fact]
    public void Cook_stays_out_of_reach_until_the_grill_is_full_then_the_hand_points_at_it_and_following_it_wins()
    {
        using var w = new TestWorld();
        var game = new GameDriver(w);
        var grill = game.PlaceOnFirstGrill();
        var cookSpot = ScreenLayout.Current.Hud.CookButtonIn;

        // Taps twice: at the spot where the button rests once it is in, and at wherever the button
        // is now. Neither may start the cooking, and hand 3 must still ask for more pieces.
        void AssertCookOutOfReach(string when)
        {
            w.Seconds(0.3f);
            // The button's left edge has to be at the right edge of the window or beyond it, with
            // 4 pixels of tolerance.
            Assert.False(game.Hud.cookButton.RectTransform.ScreenRect.X < Screen.Width - 4, $"the cook button shows {when}");
            w.Tap(cookSpot);
            w.Tap(ScreenPoints.Of(game.Hud.cookButton));
            w.Frames();
            Assert.True(game.Input.canInputGet, $"cooking started {when}");
            Assert.Equal("3", Shown);
        }

        for (var cell = 0; cell < 3; cell++)
        {
            game.HoldOverCell(grill, cell, frames: 3);
            AssertCookOutOfReach($"with {cell + 1} of 4 placed");
        }
        Assert.True(StarUIController.Instance.stars[0].GetChild(1).GameObject.ActiveSelf, "the first star lit");

        game.HoldOverCell(grill, 3, frames: 3);
        w.Seconds(0.3f);
        Assert.Equal("4", Shown);
        Assert.True(game.Hud.cookButton.RectTransform.ScreenRect.Contains(Fingertip(Tutorial.cookHand)), "the hand points at COOK!");

        game.Press(game.Hud.removeToggle);
        game.HoldOverCell(grill, 3, frames: 3);
        // Removing leaves the hand asking for a pick. Taking from a tray returns to placing, which
        // both brings hand 3 back for the check below and lets the next hold refill cell 3.
        game.Pick(game.Trays[0]);
        Assert.Equal(3, game.Rating.ItemsPlaced);
        AssertCookOutOfReach("with a piece taken back");

        game.HoldOverCell(grill, 3, frames: 3);
        w.Seconds(0.3f);
        Assert.Equal("4", Shown);
        w.Tap(Fingertip(Tutorial.cookHand));
        w.Until(() => game.Hud.endScreen.ActiveSelf, 600, "the end screen");
        Assert.Equal(TemplateState.Win, game.Levels.gameData.gameState);
    }

    [Fact]
    public void The_hand_follows_what_the_player_actually_does_in_any_order()
    {
        using var w = new TestWorld();
        var game = new GameDriver(w);
        game.Start();
        var grill = game.Station<GrillPlace>();
        w.Frames();
        Assert.Equal("1", Shown);

        // A piece is picked before any station is in view. The hand keeps asking for the focus,
        // and once the grill is focused it skips 2 and goes straight to 3.
        game.Pick(game.Trays[0]);
        w.Frames();
        Assert.Equal("1", Shown);
        game.Focus(grill);
        w.Frames();
        Assert.Equal("3", Shown);

        game.HoldOverCell(grill, 0, frames: 3);
        game.Press(game.Hud.removeToggle);
        w.Frames();
        // Switching to removing is enough to bring the pick hand back, even with a piece still on
        // the grill.
        Assert.Equal("2", Shown);
        game.Pick(game.Trays[0]);
        w.Frames();
        Assert.Equal("3", Shown);

        game.DragOverCells(grill, 4);
        w.Seconds(0.2f);
        Assert.Equal(4, game.Rating.ItemsPlaced);
        Assert.Equal("4", Shown);
        game.Press(game.Hud.removeToggle);
        game.HoldOverCell(grill, 0, frames: 3);
        w.Frames();
        Assert.Equal("2", Shown);

        // Leaving the view outranks the rest: the hand starts over at the focus although three
        // pieces are placed.
        game.Press(game.Hud.exitButton);
        game.WaitForCamera();
        Assert.Equal("1", Shown);
    }

    [Fact]
    public void No_hand_shows_before_play_behind_a_panel_while_cooking_or_under_the_end_screen()
    {
        using var w = new TestWorld();
        var game = new GameDriver(w);
        w.Until(() => game.Hud.startPrompt.GameObject.ActiveSelf, what: "the start prompt");
        Assert.Equal("", Shown);
        game.Start();
        w.Frames();
        Assert.Equal("1", Shown);

        game.Press(game.Hud.settingsButton);
        w.Frames();
        Assert.Equal("", Shown);
        game.Hud.settingsPanel.Close();
        w.Frames();
        Assert.Equal("1", Shown);

        var grill = game.Station<GrillPlace>();
        game.Focus(grill);
        game.Pick(game.Trays[0]);
        game.DragOverCells(grill, 4);
        w.Seconds(0.2f);
        game.Press(game.Hud.cookButton);
        w.Frames();
        // Cooking has begun but the end screen is not up yet, so this checks the stretch between
        // the two.
        Assert.Equal("", Shown);
        w.Until(() => game.Hud.endScreen.ActiveSelf, 600, "the end screen");
        Assert.Equal("", Shown);
    }

    // Restarted from the pause menu mid-round, input stayed on, and the first hand showed under "Tap to start"; the
    // star bar and the remove toggle stayed in over it.
    [Fact]
    public void A_restart_from_the_pause_menu_waits_for_the_start_tap()
    {
        using var w = new TestWorld();
        var game = new GameDriver(w);
        var grill = game.PlaceOnFirstGrill();
        game.DragOverCells(grill, 2);
        // Back in the main view hand 1 shows during play, which is the very state that must not
        // outlive the restart.
        game.Press(game.Hud.exitButton);
        game.WaitForCamera();
        w.Frames();
        Assert.Equal("1", Shown);
        var slides = UIManager.Instance;
        // Both slides must be out beforehand, or finding them closed after the restart would prove
        // nothing.
        Assert.True(slides.isStarUIOpen && slides.isRemoveButtonOpen);
        var keys = new ScriptedKeyboard();
        w.World.Keyboard.Source = keys;
        keys.Tap(Key.P);
        w.Frames(2);
        game.Hud.pauseMenu.Restart();
        w.Until(() => game.Hud.startPrompt.GameObject.ActiveSelf, what: "the start prompt");
        // Gives a leftover hand or slide a few frames to show itself before the checks.
        w.Frames(5);
        Assert.Equal("", Shown);
        Assert.False(slides.isStarUIOpen || slides.isRemoveButtonOpen);
        game.Start();
        w.Frames();
        Assert.Equal("1", Shown);
        Assert.True(slides.isStarUIOpen);
    }

    [Fact]
    public void The_tray_hand_stays_inside_the_window()
    {
        using var w = new TestWorld();
        var game = new GameDriver(w);
        game.Start();
        game.Focus(game.Station<GrillPlace>());
        w.Seconds(1f);

        // Screen Y grows upwards from the bottom edge, so the smallest Y among the hand's images
        // is its lowest point, and a negative one would be cut off.
        var lowest = Tutorial.selectItemHand.GetComponentsInChildren<Image>().Min(i => i.RectTransform.ScreenRect.Y);
        Assert.True(lowest >= 0f, $"the hand reaches {lowest} pixels below the window");
    }

    [Fact]
    public void Level_two_shows_no_hand()
    {
        using var w = new TestWorld();
        var game = new GameDriver(w, level: 2);
        game.Start();
        game.Focus(game.Station<GrillPlace>());
        // On level one a focused grill and a picked piece would bring up hand 3.
        game.Pick(game.Trays[0]);
        Assert.Equal("", Shown);
    }
}
