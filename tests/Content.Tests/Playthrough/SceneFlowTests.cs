/*
 * Drives the scenes and dialogs around play through scripted keys and pointer presses. The title
 * card tests load scene 0 from the shipped list and watch the active scene change, by waiting or
 * by skipping. The other tests start in a level through GameDriver and walk the layers that Esc
 * moves through: station view, pause menu, quit question, end screen. They watch Input.Enabled
 * along the way, since play must be shut off while a panel is up and come back afterwards.
 */
using Hearth;
using Hotplate.Content;
using TestKit;

namespace Content.Tests.Playthrough;

/// <summary>Getting into the game and out of it: the title card, the Esc key and the quit question.</summary>
[Collection(WorldCollection.Name)]
public sealed class SceneFlowTests
{
    /// <summary>
    /// Stands in for the keyboard with one key at a time. WentDown stays true in every frame while
    /// Pressed is set, so a test must clear Pressed after one frame or the same press counts again.
    /// </summary>
    private sealed class ScriptedKeys : IKeySource
    {
        public Key? Pressed { get; set; }
        public bool IsHeld(Key key) => Pressed == key;
        public bool WentDown(Key key) => Pressed == key;
    }

    [Fact]
    public void The_title_card_gives_way_to_the_game_scene_at_the_saved_level()
    {
        using var w = new TestWorld();
        w.World.Scenes.SetList(GameScenes.Create());
        TestWorld.EnsureMainThreadContext();
        w.World.Scenes.LoadNow(0);
        w.Frames();
        Assert.Equal(BootScene.Name, w.World.Scenes.ActiveScene!.Name);

        w.Seconds(1.6f);
        Assert.Equal(GameScene.Name, w.World.Scenes.ActiveScene!.Name);
        // The scene is already active here; one more frame runs before the HUD's label and the
        // stations are read.
        w.Frames();
        Assert.Equal("Level 1", EngineObject.FindAnyOfType<GameHud>()!.levelLabel.Text);
        Assert.NotEmpty(EngineObject.FindAllOfType<GrillPlace>());
        Assert.Empty(w.Errors);
    }

    [Theory]
    [InlineData("tap")]
    [InlineData("Escape")]
    [InlineData("Enter")]
    public void A_tap_Esc_or_Enter_skips_the_title_card(string skip)
    {
        using var w = new TestWorld();
        var keys = new ScriptedKeys();
        w.World.Keyboard.Source = keys;
        w.World.Scenes.SetList(GameScenes.Create());
        TestWorld.EnsureMainThreadContext();
        w.World.Scenes.LoadNow(0);
        w.Frames(3);

        if (skip == "tap") w.Tap(new(540f, 960f));
        else
        {
            // The theory's text must be the exact name of a Key member, since Enum.Parse throws on
            // any other.
            keys.Pressed = Enum.Parse<Key>(skip);
            w.Frames();
            keys.Pressed = null;
        }
        w.Frames(2);
        Assert.Equal(GameScene.Name, w.World.Scenes.ActiveScene!.Name);
        // The Esc that skipped the card must not carry over into the game scene and open the quit
        // question there.
        Assert.False(EngineObject.FindAnyOfType<GameHud>()!.quitDialog.IsOpen);
    }

    [Fact]
    public void Esc_leaves_a_station_view_then_pauses_and_the_pause_menu_asks_before_quitting()
    {
        using var w = new TestWorld();
        var game = new GameDriver(w);
        var keys = new ScriptedKeys();
        w.World.Keyboard.Source = keys;
        game.Start();
        game.Focus(game.Station<GrillPlace>());
        Assert.True(game.Views.Focused);

        PressEsc(w, keys);
        Assert.False(game.Views.Focused);
        game.WaitForCamera();
        var menu = game.Hud.pauseMenu;
        var dialog = game.Hud.quitDialog;
        // With no station in view, the same key now opens the pause menu, and a further press
        // closes it. Input.Enabled has to follow both ways.
        PressEsc(w, keys);
        Assert.True(menu.IsOpen);
        Assert.False(game.Input.Enabled);
        PressEsc(w, keys);
        Assert.False(menu.IsOpen);
        Assert.True(game.Input.Enabled);

        PressEsc(w, keys);
        game.Press(ChoiceOf(menu, "Quit"));
        Assert.True(dialog.IsOpen);
        PressEsc(w, keys);
        Assert.False(dialog.IsOpen);
        Assert.True(menu.IsOpen, "the quit question closes back to the pause menu");
        game.Press(ChoiceOf(menu, "Quit"));
        game.Press(ChoiceOf(dialog, "Stay"));
        Assert.False(dialog.IsOpen);
        // Tapping Stay must only close the question, without also reaching the kitchen behind it
        // and focusing a station.
        Assert.False(game.Views.Focused);
        game.Press(ChoiceOf(menu, "Quit"));
        game.Press(ChoiceOf(dialog, "Quit"));
        Assert.True(w.World.QuitRequested);
    }

    [Fact]
    public void The_end_screen_takes_all_input_esc_asks_whether_to_quit_and_enter_presses_its_button()
    {
        using var w = new TestWorld();
        var game = new GameDriver(w);
        var keys = new ScriptedKeys();
        w.World.Keyboard.Source = keys;
        var grill = game.PlaceOnFirstGrill();
        game.DragOverCells(grill, 4);
        game.CookToTheEnd();
        Assert.True(game.Views.Focused);
        Assert.False(game.Input.Enabled);

        // The exit button would normally leave the station view. Pressing it first, then Esc,
        // tries both ways out while the end screen is up, so the one Focused check below covers
        // both.
        game.Press(game.Hud.exitButton);
        PressKey(w, keys, Key.Escape);
        Assert.True(game.Views.Focused, "neither the exit button nor Esc moves the camera behind the end screen");
        Assert.True(game.Hud.quitDialog.IsOpen);
        PressKey(w, keys, Key.Escape);
        Assert.False(game.Hud.quitDialog.IsOpen);
        Assert.True(game.Hud.endScreen.ActiveSelf);

        PressKey(w, keys, Key.Enter);
        Assert.False(game.Hud.endScreen.ActiveSelf);
        Assert.True(game.Input.Enabled);
        Assert.Empty(w.Errors);
    }

    private static void PressEsc(TestWorld w, ScriptedKeys keys) => PressKey(w, keys, Key.Escape);

    // Enter presses through the focus's pointer: down in the next frame, up in the one after.
    private static void PressKey(TestWorld w, ScriptedKeys keys, Key key)
    {
        keys.Pressed = key;
        w.Frames();
        keys.Pressed = null;
        w.Frames(2);
    }

    /// <summary>
    /// Searches only inside the given panel, because the pause menu and the quit question each have
    /// a "Quit". Single throws unless exactly one button carries the text, and a button without a
    /// label fails the test too.
    /// </summary>
    private static Button ChoiceOf(Component panel, string text) =>
        panel.GetComponentsInChildren<Button>().Single(b => b.GetComponentInChildren<TextLabel>()!.Text == text);
}
