/*
 * Drives the game with scripted keys and pads through FocusHands, and with the pointer, to check
 * that the wording and the focus follow the device used last. A test installs its hands, waits for
 * the start prompt or play, taps actions and then reads the label text, the focused target or the
 * ring's rectangle. Tests of the ring also set the screen shape before they make the GameDriver.
 * Waits stand between the steps because prompts, camera moves and tray picks take frames to
 * finish.
 */
using System.Numerics;
using Hearth;
using Hotplate.Content;
using TestKit;

namespace Content.Tests.Playthrough;

/// <summary>
/// What the screen says and where the focus rests follow the input the player uses: lines in the pointer's words or
/// naming the key or pad button, pads picked up and dropped while playing, panels opening on their safe choice.
/// </summary>
[Collection(WorldCollection.Name)]
public sealed class InputFollowingTests
{
    /// <summary>
    /// Single throws unless the hand has exactly one label, so a second text on a hand would fail
    /// here instead of giving the wrong line.
    /// </summary>
    private static string Line(GameObject hand) => hand.GetComponentsInChildren<TextLabel>().Single().Text;

    private static TextLabel StartLine(GameDriver game) => game.Hud.startPrompt.GetComponentInChildren<TextLabel>()!;

    [Fact]
    public void The_start_prompt_and_the_tutorial_lines_name_the_key_or_pad_button_last_used_and_a_rebound_key()
    {
        using var w = new TestWorld();
        var game = new GameDriver(w);
        // Both devices are installed together, so the wording depends on which was used last and
        // not on which is present.
        var keys = new FocusHands(w, pad: false);
        var pad = new FocusHands(w, pad: true);
        keys.Install();
        pad.Install();
        w.Until(() => game.Hud.startPrompt.GameObject.ActiveSelf, what: "the start prompt");
        Assert.Equal(HudText.TapToStart, StartLine(game).Text);
        // Down makes the keyboard the last input without starting the level, as Act would, so the
        // prompt is still there to be read.
        keys.Tap(ControlAction.Down);
        Assert.Equal("Press Enter to start", StartLine(game).Text);

        keys.Tap(ControlAction.Act);
        w.Until(() => game.Input.canInputGet, what: "play");
        var focusHand = TutorialController.Instance.selectPlaceHand;
        w.Until(() => focusHand.ActiveInHierarchy, what: "the focus hand");
        Assert.Equal("Press Enter on the grill", Line(focusHand));
        pad.Tap(ControlAction.Down);
        Assert.Equal("Press A on the grill", Line(focusHand));
        // Moving the pointer is enough to bring back its wording; no click is needed. The same
        // line is read again, so the text changes while the hand is showing.
        w.Pointer.MoveTo(new Vector2(200f, 900f));
        w.Frames(2);
        Assert.Equal(TutorialText.Focus, Line(focusHand));

        // The pointer was used last, so a key has to be tapped first to bring back the keyboard
        // wording. The rebinding then shows in the line without another key being pressed.
        keys.Tap(ControlAction.Down);
        Controls.Rebind(ControlAction.Act, Key.K);
        w.Frames();
        Assert.Equal("Press K on the grill", Line(focusHand));
        Assert.Empty(w.Errors);
    }

    [Fact]
    public void A_hint_line_names_the_key_or_pad_button_and_changes_with_the_input_while_it_shows()
    {
        using var w = new TestWorld();
        var game = new GameDriver(w, level: 4);
        var keys = new FocusHands(w, pad: false);
        var pad = new FocusHands(w, pad: true);
        keys.Install();
        pad.Install();
        w.Until(() => game.Hud.startPrompt.GameObject.ActiveSelf, what: "the start prompt");
        keys.Tap(ControlAction.Act);
        var board = EngineObject.FindAnyOfType<HintBoard>()!;
        w.Until(() => board.Showing is not null, what: "a hint");
        Assert.Equal(KitchenNews.PotKey, board.Showing!.Key);
        Assert.StartsWith("Hold Enter on a pot", board.line.label.Text);
        // Left is not the button the line names. Any pad input switches the wording, and the hint
        // stays up meanwhile.
        pad.Tap(ControlAction.Left);
        Assert.StartsWith("Hold A on a pot", board.line.label.Text);
        w.Pointer.MoveTo(new Vector2(200f, 900f));
        w.Frames(2);
        Assert.Equal(HintText.Pot, board.line.label.Text);
    }

    [Theory]
    [InlineData(InputKind.Pointer, "More trays than fit:\ndrag the shelf sideways.")]
    [InlineData(InputKind.Keys, "More trays than fit:\nQ and Tab step along the shelf.")]
    [InlineData(InputKind.Pad, "More trays than fit:\nLB and RB step along the shelf.")]
    public void A_line_with_two_buttons_names_both(InputKind kind, string expected)
    {
        using var w = new TestWorld();
        w.Empty();
        // The phrase has one text for the pointer and one with places for two buttons. The places
        // are filled in the order of the actions given: PreviousTray then NextTray gives "Q and
        // Tab" for keys and "LB and RB" for a pad.
        var shelf = new InputPhrase(HintText.Shelf, HintText.ShelfButtons, ControlAction.PreviousTray, ControlAction.NextTray);
        Assert.Equal(expected, shelf.For(kind));
    }

    // Level 1's grill held down with A over one cell: the pad pulled out lets go of the pointer, so nothing more is
    // placed and nothing stays pressed; plugged in again, it plays on at once.
    [Fact]
    public void A_pad_plugged_in_while_playing_is_picked_up_and_one_pulled_out_lets_go()
    {
        using var w = new TestWorld();
        var game = new GameDriver(w);
        var hands = new FocusHands(w, pad: true);
        // Unplugged before it is installed, so the game never sees it connected until the test
        // says so.
        hands.Pad.Connected = false;
        hands.Install();
        w.Until(() => game.Hud.startPrompt.GameObject.ActiveSelf, what: "the start prompt");
        hands.Tap(ControlAction.Act);
        Assert.True(game.Hud.startPrompt.GameObject.ActiveSelf, "a pad that is not plugged in does nothing");
        Assert.False(w.World.Pad.Connected);

        hands.Pad.Connected = true;
        hands.Tap(ControlAction.Act);
        w.Until(() => game.Input.canInputGet, what: "play");
        // This Act opens the grill that has the focus. The tray step must wait for the camera to
        // arrive.
        hands.Tap(ControlAction.Act);
        game.WaitForCamera();
        hands.Tap(ControlAction.NextTray);
        w.Until(() => game.Input.selected is not null, what: "the tray to be picked");
        hands.Tap(ControlAction.Up);
        hands.Hold(ControlAction.Act);
        Assert.Equal(1, game.Rating.ItemsPlaced);
        // The focus plays through a pointer source of its own, and FocusHeld tells whether that
        // pointer is pressed. It is read before and after the pad is pulled out to show that the
        // press ended.
        var pointer = (FocusPointer)w.World.Pointer.Source!;
        Assert.True(pointer.FocusHeld);

        hands.Pad.Connected = false;
        w.Frames(3);
        Assert.False(w.World.Pad.Connected);
        Assert.False(pointer.FocusHeld);
        // A is still down on the scripted pad from the earlier Hold. Letting it go while the pad
        // is unplugged makes the next Hold a fresh press.
        hands.Pad.Release(PadButton.A);
        hands.Pad.Connected = true;
        hands.Hold(ControlAction.Act);
        // Covers a 2 x 2 grill from any cell. From the top left: right reaches the top right, up
        // stays there, left goes back, down reaches the bottom left and right the bottom right.
        // Passing over a filled cell adds nothing, so the count ends at 4 with the piece placed
        // earlier.
        foreach (var way in new[] { ControlAction.Right, ControlAction.Up, ControlAction.Left, ControlAction.Down, ControlAction.Right })
            hands.Tap(way);
        Assert.Equal(4, game.Rating.ItemsPlaced);
        Assert.Empty(w.Errors);
    }

    [Fact]
    public void The_quit_question_opens_on_stay_and_enter_there_keeps_playing()
    {
        using var w = new TestWorld();
        var game = new GameDriver(w);
        var hands = new FocusHands(w, pad: false);
        hands.Install();
        game.Start();
        hands.Tap(ControlAction.Back);
        Assert.True(game.Hud.pauseMenu.IsOpen);
        game.Hud.pauseMenu.AskToQuit();
        hands.Tap(ControlAction.Down);
        var stay = (Button)game.Hud.focus.Focused!.Value.Owner;
        Assert.Equal("Stay", stay.GetComponentInChildren<TextLabel>()!.Text);
        hands.Tap(ControlAction.Act);
        w.Frames(2);
        Assert.False(game.Hud.quitDialog.IsOpen);
        // A closed dialog alone would not tell staying from quitting, so the quit request is
        // checked as well.
        Assert.False(w.World.QuitRequested);
    }

    // The first level's grill with the tray picked by key: the ring on the tray and the line beside the rubbing hand
    // both show, and neither covers the other, in either shape.
    [Theory]
    [InlineData(540, 960)]
    [InlineData(1280, 800)]
    public void The_place_line_keeps_clear_of_the_ring_on_the_picked_tray(int width, int height)
    {
        using var w = new TestWorld();
        w.World.ScreenShape = Screen.ShapeFor(width, height);
        var game = new GameDriver(w);
        var hands = new FocusHands(w, pad: false);
        hands.Install();
        w.Until(() => game.Hud.startPrompt.GameObject.ActiveSelf, what: "the start prompt");
        hands.Tap(ControlAction.Act);
        w.Until(() => game.Input.canInputGet, what: "play");
        hands.Tap(ControlAction.Act);
        game.WaitForCamera();
        hands.Tap(ControlAction.NextTray);
        w.Until(() => game.Input.selected is not null, what: "the tray to be picked");
        var placeHand = TutorialController.Instance.placeItemsHand;
        w.Until(() => placeHand.ActiveInHierarchy, what: "the place hand");
        w.Frames(2);
        // The ring and the line are measured after two more frames, so that both have been placed
        // for the hand now showing.
        var ring = game.Hud.focus.ring.frame.ScreenRect;
        var line = placeHand.GetComponent<TutorialHand>()!.line!.ScreenRect;
        // One clear side is enough. The comparisons are strict, so edges that touch count as
        // covering.
        var apart = ring.XMax < line.X || line.XMax < ring.X || ring.YMax < line.Y || line.YMax < ring.Y;
        Assert.True(apart, $"the ring {ring} covers the line {line}");
    }

    // The ring drawn around the end screen's own button keeps clear of the shop button beside it, in both shapes.
    [Theory]
    [InlineData(540, 960)]
    [InlineData(1920, 1080)]
    public void The_focus_ring_on_the_end_screen_keeps_clear_of_the_shop_button(int width, int height)
    {
        using var w = new TestWorld();
        w.World.ScreenShape = Screen.ShapeFor(width, height);
        var game = new GameDriver(w);
        var hands = new FocusHands(w, pad: false);
        hands.Install();
        var grill = game.PlaceOnFirstGrill();
        game.DragOverCells(grill, 4);
        game.CookToTheEnd();
        // The round was played with the pointer, so a key has to be used before the ring shows.
        // The focus then rests on the end button.
        hands.Tap(ControlAction.Down);
        var focus = game.Hud.focus;
        Assert.Same(game.Hud.endButton, focus.Focused?.Owner);
        var shop = focus.Targets.Single(t => t.Owner is Button b && b.GameObject.Name == "Shop Button");
        var ring = focus.ring.frame.ScreenRect;
        var shopRect = ((Button)shop.Owner).RectTransform.ScreenRect;
        // The two buttons stand side by side, so only the horizontal extent is compared. The shop
        // button may be on either side here.
        Assert.True(ring.X > shopRect.X + shopRect.Width || ring.X + ring.Width < shopRect.X,
            $"the ring {ring} reaches the shop button {shopRect}");

        hands.Tap(ControlAction.Left);
        Assert.Same(shop.Owner, focus.Focused?.Owner);
        // Read again because the ring has moved. Left led to the shop button, so Next lies to the
        // right and one comparison is enough.
        ring = focus.ring.frame.ScreenRect;
        var next = game.Hud.endButton.RectTransform.ScreenRect;
        Assert.True(ring.X + ring.Width < next.X, $"the ring {ring} around the shop button reaches Next {next}");
    }
}
