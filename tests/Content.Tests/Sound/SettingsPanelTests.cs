/*
 * Drives the settings panel and the M key through a headless world, by presses, taps, drags and
 * scripted keys. Each result is then read where it should land: the audio settings, the bus gains
 * and requests of the recording device, the panel's own widgets, or the settings file under the
 * world's data path. What is remembered across starts is tested by carrying that file's bytes into
 * a second world. The helpers at the end find buttons by their place in the panel's hierarchy, so
 * moving or renaming rows there breaks these tests.
 */
using System.Numerics;
using Content.Tests.Playthrough;
using Hearth;
using Hotplate.Content;
using TestKit;

namespace Content.Tests.Sound;

/// <summary>The settings panel and the M key in the shipped game: switches honoured at once, remembered across starts, nothing behind the panel reacting.</summary>
[Collection(WorldCollection.Name)]
public sealed class SettingsPanelTests
{
    public SettingsPanelTests() => SoundBank.Get();

    [Fact]
    public void A_switched_off_sound_greys_its_volume_and_the_hud_says_when_all_is_muted()
    {
        using var w = new TestWorld();
        var game = new GameDriver(w);
        w.Until(() => game.Hud.startPrompt.GameObject.ActiveSelf, what: "the start prompt");
        var panel = game.Hud.settingsPanel;
        // The holder is found by name, but it is its first child that is shown and hidden, so that
        // child is what gets checked.
        var mark = game.Hud.Transform.Find("Muted Mark")!.GetChild(0).GameObject;
        Assert.False(mark.ActiveSelf);
        game.Press(game.Hud.settingsButton);

        // Only the effects bar may grey; the music bar is checked beside it to show that the
        // switch touches its own row alone.
        game.Press(Row(panel, "Sound effects"));
        Assert.Equal(SettingsPanel.OffVolume, panel.effectsVolume.Color);
        Assert.Equal(SettingsPanel.LiveVolume, panel.musicVolume.Color);
        game.Press(Row(panel, "Sound effects"));
        Assert.Equal(SettingsPanel.LiveVolume, panel.effectsVolume.Color);

        // Muting goes straight to the settings, not through the panel, so the mark has to follow
        // the settings themselves; it is read after a frame has run.
        w.World.Audio.Change(w.World.Audio.Settings with { Muted = true });
        w.Frames();
        Assert.True(mark.ActiveSelf);
        Assert.Equal(HudText.Muted, mark.GetComponentInChildren<TextLabel>()!.Text);
    }

    [Fact]
    public void The_gear_opens_a_panel_that_blocks_the_game_and_whose_switches_are_remembered()
    {
        byte[] remembered;
        using (var w = new TestWorld())
        {
            var game = new GameDriver(w);
            w.Until(() => game.Hud.startPrompt.GameObject.ActiveSelf, what: "the start prompt");
            var panel = game.Hud.settingsPanel;
            game.Press(game.Hud.settingsButton);
            Assert.True(panel.IsOpen);

            // The start prompt fills the screen behind the panel; a press there must not start the level.
            w.Tap(new System.Numerics.Vector2(540f, 300f));
            Assert.True(game.Hud.startPrompt.GameObject.ActiveSelf);

            game.Press(Row(panel, "Sound effects"));
            game.Press(Row(panel, "Haptic clicks"));
            // Steps land on whole tenths of the bar: 0.707 goes to 0.8, not 0.807, which would
            // give a gain of about 0.652 and fail the check below.
            game.Press(Step(panel, "Music", "Louder"));
            var settings = w.World.Audio.Settings;
            Assert.False(settings.EffectsOn);
            Assert.True(settings.HapticClicks);
            // Half a gain sits at 0.71 along the bar; one step up is 0.8 there, a gain of 0.64.
            Assert.Equal(0.64f, settings.MusicVolume, 3);
            Assert.Equal(0f, Recording(w).BusGain(AudioBus.Effects));

            game.Press(Child<Button>(panel, "Done Button"));
            Assert.False(panel.IsOpen);
            // Forgets the panel's own presses, so that what is recorded from here on comes from
            // playing the level.
            Recording(w).Clear();
            game.Start();
            game.Focus(game.Station<GrillPlace>());
            game.Pick(game.Trays[0]);
            // Loops start under a kind of their own, so music may still begin here; it is the
            // one-shots that must be absent.
            Assert.DoesNotContain(Recording(w).Requests, r => r.Kind == AudioRequestKind.Play);
            remembered = File.ReadAllBytes(AudioSettings.PathIn(w.DataPath));
        }
        // The second world gets a fresh data path holding just the saved bytes, so nothing but the
        // file can carry the settings over.
        using (var again = new TestWorld(dataPath: WithSettings(remembered)))
        {
            var settings = again.World.Audio.Settings;
            // Compared exactly, unlike the rounded check above, so the volume has to come back
            // from the file as 0.64 with no drift.
            Assert.Equal((false, true, 0.64f), (settings.EffectsOn, settings.HapticClicks, settings.MusicVolume));
        }
    }

    [Fact]
    public void A_volume_bar_sets_the_volume_where_it_is_pressed_and_follows_a_drag_even_past_its_ends()
    {
        using var w = new TestWorld();
        var game = new GameDriver(w);
        game.Press(game.Hud.settingsButton);
        var panel = game.Hud.settingsPanel;
        // The fill's parent is the bar that takes the press; its screen rectangle turns shares of
        // the bar into points to touch.
        var effects = panel.effectsVolume.Transform.Parent!.GetComponent<RectTransform>()!.ScreenRect;
        var music = panel.musicVolume.Transform.Parent!.GetComponent<RectTransform>()!.ScreenRect;
        // A share below 0 or above 1 gives a point past the bar's ends. The second offset is
        // measured from the bar's middle: 30 still counts as on the bar, 90 does not.
        Vector2 Along(PixelRect bar, float share, float above = 0f) => new(bar.X + share * bar.Width, bar.Center.Y + above);

        // The bar moves evenly to the ear: three tenths along is a gain of 0.09, and the bar shows where it was pressed.
        w.Tap(Along(effects, 0.3f, above: 30f));
        Assert.Equal(0.09f, w.World.Audio.Settings.EffectsVolume, 3);
        w.Frames();
        Assert.Equal(0.3f, panel.effectsVolume.FillAmount, 3);
        w.Drag(Along(music, 0.5f), Along(music, 0.8f), Along(music, 1.4f));
        // The last point, 1.4 along, is held to the bar's end, so the gain is 1 and not 1.96.
        Assert.Equal(1f, w.World.Audio.Settings.MusicVolume, 3);
        w.Drag(Along(music, 0.9f), Along(music, 0.2f), Along(music, -0.5f));
        Assert.Equal(0f, w.World.Audio.Settings.MusicVolume, 3);
        Assert.Equal(0f, panel.musicVolume.FillAmount);
        // The trailing comma makes this match a plain 0 followed by another property, so 0.04, the
        // gain at the drag's middle point, would not pass.
        Assert.Contains("\"musicVolume\": 0,", File.ReadAllText(AudioSettings.PathIn(w.DataPath)));

        // A press that begins off the bar (on the card, above the row) moves nothing when dragged over it.
        w.Drag(Along(effects, 0.9f, above: 90f), Along(effects, 0.9f), Along(effects, 0.6f));
        Assert.Equal(0.09f, w.World.Audio.Settings.EffectsVolume, 3);
    }

    [Fact]
    public void The_master_volume_turns_both_buses_down_and_every_change_is_heard()
    {
        using var w = new TestWorld();
        var game = new GameDriver(w);
        game.Press(game.Hud.settingsButton);
        var panel = game.Hud.settingsPanel;
        // Presses closer than a click's gap are heard as one; these come as a player's would.
        w.Seconds(0.1f);
        Recording(w).Clear();

        // Two levels up from the fill is the row, which holds the step buttons beside the bar.
        var master = panel.masterVolume.Transform.Parent!.Parent!;
        game.Press(master.Find("Softer")!.GetComponent<Button>()!);
        var s = w.World.Audio.Settings;
        // One step down the bar from full: 0.9 along it, a gain of 0.81, over both buses.
        Assert.Equal(0.81f, s.MasterVolume, 3);
        // A bus gain is the product of the master and that bus's own volume, so the settings of
        // the two buses stay as they were.
        Assert.Equal(0.81f * s.EffectsVolume, Recording(w).BusGain(AudioBus.Effects), 3);
        Assert.Equal(0.81f * s.MusicVolume, Recording(w).BusGain(AudioBus.Music), 3);
        w.Seconds(0.1f);
        game.Press(Row(panel, "Haptic clicks"));
        w.Seconds(0.1f);
        game.Press(Row(panel, "Haptic clicks"));

        // Three presses give six sounds: one as each press goes down, then the control's own. The
        // haptic switch starts off, so its first press sounds on and its second off.
        var heard = Recording(w).Requests.Where(r => r.Kind == AudioRequestKind.Play).Select(r => r.ClipName!).ToArray();
        // The switches and steps make their own sound in place of the release click.
        Assert.Equal([Cues.UiPress, Cues.SliderTick, Cues.UiPress, Cues.ToggleOn, Cues.UiPress, Cues.ToggleOff], heard);
        // Loaded afresh from disk, which shows the change was saved while the world was still
        // running.
        Assert.Equal(0.81f, AudioSettings.Load(w.DataPath).MasterVolume, 3);
    }

    [Fact]
    public void M_mutes_everything_and_is_remembered_while_a_muted_run_leaves_the_settings_alone()
    {
        using (var w = new TestWorld())
        {
            var game = new GameDriver(w);
            var keys = new ScriptedKeys();
            // The scripted source has to be in place before the key is tapped, as the world reads
            // its keys from it.
            w.World.Keyboard.Source = keys;
            keys.Tap(w, Key.M);
            Assert.True(w.World.Audio.IsMuted);
            Assert.Equal((0f, 0f), (Recording(w).BusGain(AudioBus.Effects), Recording(w).BusGain(AudioBus.Music)));
            Recording(w).Clear();
            game.Start();
            Assert.DoesNotContain(Recording(w).Requests, r => r.Kind == AudioRequestKind.Play);
            Assert.Contains("\"muted\": true", File.ReadAllText(AudioSettings.PathIn(w.DataPath)));
        }

        // Here the mute comes from how the world is started, not from the settings, which is the
        // case that must leave no file behind.
        using var muted = new TestWorld(mute: true);
        new GameDriver(muted);
        Assert.True(muted.World.Audio.IsMuted);
        var unmuteKeys = new ScriptedKeys();
        muted.World.Keyboard.Source = unmuteKeys;
        unmuteKeys.Tap(muted, Key.M);
        Assert.False(muted.World.Audio.IsMuted);
        // A muted run lifted by M had nothing to remember: the settings were never muted.
        Assert.False(File.Exists(AudioSettings.PathIn(muted.DataPath)));
    }

    /// <summary>
    /// Makes a new data path that already holds a settings file. The folder is created first
    /// because WriteAllBytes does not create missing folders.
    /// </summary>
    private static string WithSettings(byte[] audioJson)
    {
        var data = TestWorld.NewDataPath();
        Directory.CreateDirectory(Path.Combine(data, "settings"));
        File.WriteAllBytes(AudioSettings.PathIn(data), audioJson);
        return data;
    }

    private static RecordingAudio Recording(TestWorld w) => Assert.IsType<RecordingAudio>(w.World.Audio.Device);

    private static Button Row(SettingsPanel panel, string name) => Child<Button>(panel, name);

    /// <summary>
    /// A row's label and its controls are neighbouring children: the label is found by name, and
    /// the step button is looked up in the child right after it.
    /// </summary>
    private static Button Step(SettingsPanel panel, string row, string step)
    {
        var rows = panel.Transform.GetChild(0);
        var index = Enumerable.Range(0, rows.ChildCount).First(i => rows.GetChild(i).GameObject.Name == row);
        return rows.GetChild(index + 1).Find(step)!.GetComponent<Button>()!;
    }

    /// <summary>
    /// Looks among the direct children of the panel's first child; a wrong name or a missing
    /// component ends in a null reference, which fails the test.
    /// </summary>
    private static T Child<T>(SettingsPanel panel, string name) where T : Component =>
        panel.Transform.GetChild(0).Find(name)!.GetComponent<T>()!;
}
