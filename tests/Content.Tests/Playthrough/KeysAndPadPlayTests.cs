/*
 * Plays whole rounds by keyboard, pad and pointer, and checks what may interrupt them: panels, the
 * pause menu, a lost window focus and rebound keys. Some tests use FocusHands, which speaks in
 * actions, while others set a ScriptedKeyboard or ScriptedPad as the world's source and tap named
 * keys. GameDriver does the rest of the playing and finds the stations, trays and HUD. Settings
 * reach a world through its data folder, so a test of remembered keys writes the file first and
 * then makes a new TestWorld on it.
 */
using System.Numerics;
using Hearth;
using Hotplate.Content;
using TestKit;

namespace Content.Tests.Playthrough;

/// <summary>
/// The real game scene played without a mouse: a scripted keyboard or pad moves the focus and acts through the pointer,
/// as a person's keys do in the window.
/// </summary>
[Collection(WorldCollection.Name)]
public sealed class KeysAndPadPlayTests
{
    // Level 1 is one 2 x 2 grill and a tray of four: from any first cell, right, up, left, down, right held down
    // passes over all four.
    [Theory]
    [InlineData(false, 540, 960)]
    [InlineData(true, 540, 960)]
    [InlineData(false, 1920, 1080)]
    [InlineData(true, 1280, 800)]
    public void Level_one_is_won_with_the_keys_or_a_pad_alone(bool pad, int width, int height)
    {
        using var w = new TestWorld();
        w.World.ScreenShape = Screen.ShapeFor(width, height);
        var game = new GameDriver(w);
        var hands = new FocusHands(w, pad);
        hands.Install();
        w.Until(() => game.Hud.startPrompt.GameObject.ActiveSelf, what: "the start prompt");
        hands.Tap(ControlAction.Act);
        w.Until(() => game.Input.canInputGet, what: "play");
        // The focus is already on the grill when play begins, so the next Act opens it without a
        // direction being tapped.
        Assert.IsType<GrillPlace>(game.Hud.focus.Focused?.Owner);

        hands.Tap(ControlAction.Act);
        game.WaitForCamera();
        Assert.True(game.Views.Focused);
        hands.Tap(ControlAction.NextTray);
        w.Until(() => game.Input.selected == game.Trays[0].selectedItem, what: "the tray to be picked");
        // The focus goes on to the grill's nearest cell, where the tutorial line says to hold Act.
        Assert.IsType<Cell>(game.Hud.focus.Focused?.Owner);
        // Act stays down while the directions move the focus, which drags the held pointer from
        // cell to cell as a mouse would. Releasing it between cells would turn this into separate
        // presses.
        hands.Hold(ControlAction.Act);
        // The focus must be on a cell after each step, even where the direction points off the
        // grill, as up does from a top cell. Leaving the grill there would break the drag.
        foreach (var way in new[] { ControlAction.Right, ControlAction.Up, ControlAction.Left, ControlAction.Down, ControlAction.Right })
        {
            hands.Tap(way);
            Assert.IsType<Cell>(game.Hud.focus.Focused?.Owner);
        }
        hands.Release(ControlAction.Act);
        Assert.Equal(4, game.Rating.ItemsPlaced);

        // Cook has a key and a pad button of its own, so the focus does not have to travel from
        // the grill to the cook button.
        hands.Tap(ControlAction.Cook);
        w.Until(() => game.Hud.endScreen.ActiveSelf, 900, "the end screen");
        Assert.Equal("Well done!", game.Hud.endTitle.Text);
        w.Frames();
        Assert.Same(game.Hud.endButton, game.Hud.focus.Focused?.Owner);
        Assert.Empty(w.Errors);
    }

    // The settings panel over the kitchen: the focus reaches its controls, and no direction leads out of it.
    [Fact]
    public void The_focus_stays_inside_the_panel_on_top()
    {
        using var w = new TestWorld();
        var game = new GameDriver(w);
        var hands = new FocusHands(w, pad: false);
        hands.Install();
        game.Start();
        game.Press(game.Hud.settingsButton);
        Assert.True(game.Hud.settingsPanel.IsOpen);
        hands.Tap(ControlAction.Down);
        var panel = game.Hud.settingsPanel.Transform;
        var reached = new HashSet<object>();
        // Ten steps down, three right and ten up push against the panel's edges as well as moving
        // within it. The owner is checked after each tap, so a focus that slipped out and came
        // back would still be caught.
        foreach (var way in Enumerable.Repeat(ControlAction.Down, 10).Concat(Enumerable.Repeat(ControlAction.Right, 3)).Concat(Enumerable.Repeat(ControlAction.Up, 10)))
        {
            hands.Tap(way);
            var owner = (Component)game.Hud.focus.Focused!.Value.Owner;
            Assert.True(IsUnder(owner.Transform, panel), $"{owner.GameObject.Name} lies outside the settings panel");
            reached.Add(owner);
        }
        // A focus stuck on one control would pass the check above each time, so at least four
        // different controls must have been reached.
        Assert.True(reached.Count >= 4, $"the focus reached only {reached.Count} of the panel's controls");
        // Looks at all the places the focus could go, not just those the walk above happened to
        // visit.
        Assert.All(game.Hud.focus.Targets, t => Assert.True(IsUnder(((Component)t.Owner).Transform, panel)));
    }

    [Fact]
    public void The_pause_menu_stops_cooking_and_game_time_and_resume_goes_on()
    {
        using var w = new TestWorld();
        var game = new GameDriver(w);
        var hands = new FocusHands(w, pad: true);
        hands.Install();
        var grill = game.PlaceOnFirstGrill();
        game.DragOverCells(grill, 4);
        w.Seconds(0.2f);
        game.Press(game.Hud.cookButton);
        w.Seconds(0.5f);

        hands.Tap(ControlAction.Pause);
        var menu = game.Hud.pauseMenu;
        Assert.True(menu.IsOpen);
        Assert.True(w.World.Audio.Paused);
        // Time and progress are read after the menu has opened and compared exactly later, since
        // nothing may move during the pause. The world goes on running frames for the three
        // seconds while the game's clock stands still.
        var time = w.World.Time.Time;
        var progress = grill.items[0].progress;
        // Shows that cooking had begun. Without this, a progress stuck at zero would look like a
        // working pause.
        Assert.True(progress > 0f);
        w.Seconds(3f);
        Assert.Equal(time, w.World.Time.Time);
        Assert.Equal(progress, grill.items[0].progress);
        Assert.False(game.Hud.endScreen.ActiveSelf);

        // The menu opens with the focus on resume, so Act alone closes it.
        hands.Tap(ControlAction.Act);
        Assert.False(menu.IsOpen);
        Assert.False(w.World.Audio.Paused);
        w.Seconds(0.5f);
        Assert.True(w.World.Time.Time > time);
        w.Until(() => game.Hud.endScreen.ActiveSelf, 900, "the end screen");
    }

    [Fact]
    public void Restart_level_from_the_pause_menu_plays_the_same_level_afresh()
    {
        using var w = new TestWorld();
        var game = new GameDriver(w);
        var grill = game.PlaceOnFirstGrill();
        game.DragOverCells(grill, 2);
        var level = game.Levels.LevelIndex;
        var keys = new ScriptedKeyboard();
        w.World.Keyboard.Source = keys;
        keys.Tap(Key.P);
        w.Frames(2);
        game.Press(Choice(game.Hud.pauseMenu, AccessTexts.Restart));
        Assert.False(game.Hud.pauseMenu.IsOpen);
        // Pausing stops time, so a restart from the menu must also set it going again, or the new
        // round would stand still.
        Assert.Equal(1f, w.World.Time.TimeScale);
        game.Start();
        Assert.Equal(level, game.Levels.LevelIndex);
        Assert.Equal(0, game.Rating.ItemsPlaced);
        Assert.False(game.Views.Focused);
        Assert.Empty(w.Errors);
    }

    // The cook timer of the round left behind ran on and decided the new round, lost with nothing placed.
    [Fact]
    public void Restart_level_while_cooking_leaves_the_new_round_undecided()
    {
        using var w = new TestWorld();
        var game = new GameDriver(w);
        var grill = game.PlaceOnFirstGrill();
        game.DragOverCells(grill, 4);
        w.Seconds(0.2f);
        game.Press(game.Hud.cookButton);
        w.Seconds(1f);
        var keys = new ScriptedKeyboard();
        w.World.Keyboard.Source = keys;
        keys.Tap(Key.P);
        w.Frames(2);
        game.Press(Choice(game.Hud.pauseMenu, AccessTexts.Restart));
        // Waits one second longer than a whole cooking, so a timer left from the abandoned round
        // would have run out by now and shown itself in the end screen or the level number.
        w.Seconds(GridController.CookDuration + 1f);
        Assert.False(game.Hud.endScreen.ActiveSelf);
        Assert.Equal(1, game.Levels.LevelIndex);
        game.Start();
        // The grill is looked up again for the new round, and the round is then played to a win to
        // show that the restart left the game fully playable.
        var again = game.Station<GrillPlace>();
        game.Focus(again);
        game.Pick(game.Trays[0]);
        game.DragOverCells(again, 4);
        game.CookToTheEnd();
        Assert.Equal(4, game.Rating.ItemsPlaced);
        game.WaitForSavedLevel(2);
        Assert.Empty(w.Errors);
    }

    // A restart from a menu opened in the second between the win and the end screen started a round the end screen
    // then came in over.
    [Fact]
    public void The_pause_menu_stays_shut_between_the_win_and_the_end_screen()
    {
        using var w = new TestWorld();
        var game = new GameDriver(w);
        var grill = game.PlaceOnFirstGrill();
        game.DragOverCells(grill, 4);
        w.Seconds(0.2f);
        game.Press(game.Hud.cookButton);
        var won = false;
        // Sets a flag when the round ends, which the wait below watches. It has to be attached
        // before the cooking is done, or the signal would be missed.
        GameSignals.Current.RoundEnded += _ => won = true;
        w.Until(() => won, 600, "the win");
        var keys = new ScriptedKeyboard();
        w.World.Keyboard.Source = keys;
        // Both keys are tried while the end screen has yet to come. Two frames after each tap give
        // the menu time to open if it were going to.
        foreach (var key in new[] { Key.P, Key.Escape })
        {
            keys.Tap(key);
            w.Frames(2);
            Assert.False(game.Hud.pauseMenu.IsOpen);
        }
        w.Until(() => game.Hud.endScreen.ActiveSelf, 600, "the end screen");
        game.Press(game.Hud.endButton);
        game.Start();
        // The same key opens the menu in the next round, which shows that the block was lifted and
        // that the taps do reach the game.
        keys.Tap(Key.P);
        w.Frames(2);
        Assert.True(game.Hud.pauseMenu.IsOpen);
    }

    /// <summary>
    /// A window whose focus a test sets by hand. It starts with the focus, so nothing pauses until
    /// the test takes it away.
    /// </summary>
    private sealed class Window : IWindowControl
    {
        public bool FullScreen { get; set; }
        public bool HasFocus { get; set; } = true;
    }

    [Theory]
    [InlineData(false, true)]
    [InlineData(true, false)]
    public void Losing_the_window_focus_pauses_unless_playing_in_the_background(bool playInBackground, bool pauses)
    {
        using var w = new TestWorld();
        var game = new GameDriver(w);
        var window = new Window();
        w.World.Window = window;
        // The with expression changes this one setting and keeps the others. It is an audio
        // setting, yet it also decides whether losing the window's focus pauses the game.
        w.World.Audio.Change(w.World.Audio.Settings with { PlayInBackground = playInBackground });
        game.Start();
        window.HasFocus = false;
        w.Frames(2);
        Assert.Equal(pauses, game.Hud.pauseMenu.IsOpen);
        // Getting the focus back must change nothing: a paused game waits for the player to
        // resume, and one that ran on keeps running.
        window.HasFocus = true;
        w.Frames(2);
        Assert.Equal(pauses, game.Hud.pauseMenu.IsOpen);
    }

    // Cooking with the settings panel open: the focus lost, time stops and the menu waits under the panel; once the
    // round is over, losing the focus leaves the end screen as it is.
    [Fact]
    public void Losing_the_focus_under_a_panel_pauses_beneath_it_but_not_on_the_end_screen()
    {
        using var w = new TestWorld();
        var game = new GameDriver(w);
        var window = new Window();
        w.World.Window = window;
        var grill = game.PlaceOnFirstGrill();
        game.DragOverCells(grill, 4);
        w.Seconds(0.2f);
        game.Press(game.Hud.cookButton);
        game.Press(game.Hud.settingsButton);
        Assert.True(game.Hud.settingsPanel.IsOpen);
        window.HasFocus = false;
        w.Frames(2);
        Assert.True(game.Hud.pauseMenu.IsOpen);
        // The pause menu is open but must not take the top place, so input still goes to the
        // settings panel the player was using.
        Assert.Same(game.Hud.settingsPanel.GetComponent<Modal>(), w.World.Modals.Top);
        var progress = grill.items[0].progress;
        w.Seconds(2f);
        Assert.Equal(progress, grill.items[0].progress);

        window.HasFocus = true;
        // The panels are closed from the top down. Cooking then runs on to the end screen, where
        // losing the focus must no longer open the menu.
        game.Hud.settingsPanel.Close();
        game.Hud.pauseMenu.Resume();
        w.Until(() => game.Hud.endScreen.ActiveSelf, 900, "the end screen");
        window.HasFocus = false;
        w.Frames(2);
        Assert.False(game.Hud.pauseMenu.IsOpen);
        Assert.Empty(w.Errors);
    }

    [Fact]
    public void The_last_input_used_follows_keys_pads_and_the_mouse_and_the_ring_and_captions_with_it()
    {
        using var w = new TestWorld();
        var game = new GameDriver(w);
        var focus = game.Hud.focus;
        var seen = new List<InputKind>();
        // Attached before the first input, so the list holds the changes in order. Starting with
        // the pointer adds nothing, because the kind is Pointer from the beginning.
        focus.LastInput.Changed += seen.Add;
        var keys = new ScriptedKeyboard();
        var pad = new ScriptedPad();
        w.World.Keyboard.Source = keys;
        w.World.Pad.Source = pad;
        game.Start();
        Assert.Equal(InputKind.Pointer, focus.LastInput.Kind);
        Assert.False(focus.ring.Showing);

        // The badge names the button for cook and shows with keys or a pad, but not with the
        // pointer. Its text follows the device: C for the keyboard, Y for the pad.
        var cookHint = game.Hud.cookButton.GetComponent<ControlHint>()!;
        Assert.False(cookHint.badge.ActiveSelf);

        keys.Tap(Key.Down);
        w.Frames(2);
        Assert.True(focus.ring.Showing);
        Assert.True(cookHint.badge.ActiveSelf);
        Assert.Equal("C", cookHint.label.Text);
        pad.Tap(PadButton.Left);
        w.Frames(2);
        Assert.Equal("Y", cookHint.label.Text);
        w.Pointer.MoveTo(new Vector2(300f, 300f));
        w.Frames(2);
        Assert.Equal([InputKind.Keys, InputKind.Pad, InputKind.Pointer], seen);
        Assert.False(focus.ring.Showing);
        Assert.False(cookHint.badge.ActiveSelf);
    }

    // Cook bound to K through the keys panel: K cooks from then on, C no longer does, and the next start remembers it.
    [Fact]
    public void A_key_bound_in_the_keys_panel_acts_and_is_remembered()
    {
        string remembered;
        using (var w = new TestWorld())
        {
            var game = new GameDriver(w);
            var keys = new ScriptedKeyboard();
            w.World.Keyboard.Source = keys;
            var panel = game.Hud.settingsPanel.keysPanel;
            panel.Open();
            // The actions and keyLabels arrays run in parallel, so the index of an action also
            // finds its label. The button to press is two levels above that label.
            var cook = Array.IndexOf(panel.actions, ControlAction.Cook);
            game.Press(panel.keyLabels[cook].Transform.Parent!.Parent!.GetComponent<Button>()!);
            Assert.True(panel.IsWaiting);
            keys.Tap(Key.K);
            w.Frames(2);
            Assert.False(panel.IsWaiting);
            Assert.Equal("K", panel.keyLabels[cook].Text);
            Assert.Equal(Key.K, Controls.Bindings.Main(ControlAction.Cook));
            // Binding replaces the old key instead of adding to it, so C must be gone from the
            // whole list and not just from first place.
            Assert.DoesNotContain(Key.C, Controls.Bindings.For(ControlAction.Cook));
            // Read while the first world still exists. The text is then written to a fresh data
            // folder before the second world is made, because the bindings are loaded as a world
            // starts.
            remembered = File.ReadAllText(KeyBindingsFile.PathIn(w.DataPath));
        }
        var data = TestWorld.NewDataPath();
        Directory.CreateDirectory(Path.GetDirectoryName(KeyBindingsFile.PathIn(data))!);
        File.WriteAllText(KeyBindingsFile.PathIn(data), remembered);
        using (var again = new TestWorld(dataPath: data))
        {
            Assert.Equal(Key.K, Controls.Bindings.Main(ControlAction.Cook));
            Assert.Empty(again.Errors);
        }
    }

    // F11, M and F3 keep their own meaning: the waiting row ignores them (F11 bound to cook also turned full screen
    // on at each cook), and a settings file that gives one to an action is refused for that line.
    [Fact]
    public void Fixed_keys_are_never_bound_to_an_action()
    {
        using (var w = new TestWorld())
        {
            var game = new GameDriver(w);
            var keys = new ScriptedKeyboard();
            w.World.Keyboard.Source = keys;
            var panel = game.Hud.settingsPanel.keysPanel;
            panel.Open();
            var cook = Array.IndexOf(panel.actions, ControlAction.Cook);
            game.Press(panel.keyLabels[cook].Transform.Parent!.Parent!.GetComponent<Button>()!);
            foreach (var key in new[] { Key.F11, Key.M, Key.F3 })
            {
                keys.Tap(key);
                w.Frames(2);
            }
            // The row must still be waiting after three refused keys, and cook must keep C. The K
            // that follows is accepted, which shows the row was ready for a key all along.
            Assert.True(panel.IsWaiting);
            Assert.Equal(Key.C, Controls.Bindings.Main(ControlAction.Cook));
            keys.Tap(Key.K);
            w.Frames(2);
            Assert.Equal(Key.K, Controls.Bindings.Main(ControlAction.Cook));
        }
        var data = TestWorld.NewDataPath();
        Directory.CreateDirectory(Path.GetDirectoryName(KeyBindingsFile.PathIn(data))!);
        // Two lines give fixed keys and one gives a free key. The refused lines leave cook on C
        // and pause on P, the good line still counts, and there is one warning for each refusal.
        File.WriteAllText(KeyBindingsFile.PathIn(data), """{ "Cook": "F11", "Pause": "M", "Act": "K" }""");
        using var again = new TestWorld(dataPath: data);
        Assert.Equal(Key.C, Controls.Bindings.Main(ControlAction.Cook));
        Assert.Equal(Key.P, Controls.Bindings.Main(ControlAction.Pause));
        Assert.Equal(Key.K, Controls.Bindings.Main(ControlAction.Act));
        Assert.Equal(2, again.Warnings.Count(t => t.Contains("has a meaning of its own")));
    }

    [Fact]
    public void A_key_taken_from_another_action_leaves_that_action_its_other_keys_or_its_defaults()
    {
        var bindings = KeyBindings.Default();
        // Taking W for cook leaves the Up action with its other key, the arrow. Bindings are
        // tested here directly, without a world.
        bindings.Bind(ControlAction.Cook, Key.W);
        Assert.Equal([Key.Up], bindings.For(ControlAction.Up));
        bindings.Bind(ControlAction.Pause, Key.R);
        Assert.Equal([Key.R], bindings.For(ControlAction.Pause).Take(1));
        // Once pause has taken R, RemoveToggle holds P, the key pause had by default, so no action
        // is left without a key. For pause just the first key is compared, as others may follow
        // it.
        Assert.Equal([Key.P], bindings.For(ControlAction.RemoveToggle));
    }

    /// <summary>
    /// Finds a button by its caption. Single throws when no button or more than one has that text,
    /// and each button in the panel must have a label.
    /// </summary>
    private static Button Choice(Component panel, string text) =>
        panel.GetComponentsInChildren<Button>().Single(b => b.GetComponentInChildren<TextLabel>()!.Text == text);

    /// <summary>
    /// A transform counts as under itself, so a focus on the panel's own object would pass too.
    /// Running out of parents gives false.
    /// </summary>
    private static bool IsUnder(Transform t, Transform root)
    {
        for (var p = t; p is not null; p = p.Parent)
            if (p == root) return true;
        return false;
    }
}
