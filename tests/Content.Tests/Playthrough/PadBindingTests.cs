/*
 * Rebinds pad buttons with scripted devices and checks the outcome in three places: the row's
 * label, the lookup in Controls, and the bindings file under the world's data path. Two tests work
 * the keys panel in a running game, one calls PadBindings alone, and one starts a world on a
 * hand-written file. Taps take effect as frames run, so a tap is followed by frames before
 * anything is asserted. Controls is read statically, so what it answers belongs to the world
 * running at that moment.
 */
using Hearth;
using Hotplate.Content;
using TestKit;

namespace Content.Tests.Playthrough;

/// <summary>Pad buttons given to other actions on the keys panel's gamepad page: swapped, shown, acting and remembered.</summary>
[Collection(WorldCollection.Name)]
public sealed class PadBindingTests
{
    /// <summary>
    /// Rows and labels are found by the action's position in panel.actions, so the three lists must
    /// keep the same order. An action absent from the list gives index -1 and the lookup throws.
    /// </summary>
    private static Button RowOf(KeysPanel panel, ControlAction action) => panel.rows[Array.IndexOf(panel.actions, action)];

    private static string LabelOf(KeysPanel panel, ControlAction action) => panel.keyLabels[Array.IndexOf(panel.actions, action)].Text;

    // Cook given A on the gamepad page: A cooks and Y, Cook's old button, acts; the cook button's caption says A; the
    // next start remembers it.
    [Fact]
    public void A_pad_button_bound_on_the_gamepad_page_swaps_with_its_old_action_and_is_remembered()
    {
        // Carries the file's text out of the first world. The second world gets a new data folder,
        // so this text is its only source for the swapped buttons.
        string remembered;
        using (var w = new TestWorld())
        {
            var game = new GameDriver(w);
            var pad = new ScriptedPad();
            w.World.Pad.Source = pad;
            game.Start();
            var panel = game.Hud.settingsPanel.keysPanel;
            panel.Open();
            w.Frames();
            // The panel opens on the keyboard page, where this row reads "Up"; the same row reads
            // "D-pad" once the page is toggled.
            Assert.Equal("Up", LabelOf(panel, ControlAction.Up));
            panel.TogglePage();
            Assert.True(panel.ShowsPad);
            Assert.Equal("Y", LabelOf(panel, ControlAction.Cook));
            Assert.Equal("D-pad", LabelOf(panel, ControlAction.Up));
            Assert.False(RowOf(panel, ControlAction.Up).Interactable);

            game.Press(RowOf(panel, ControlAction.Cook));
            Assert.True(panel.IsWaiting);
            Assert.Equal(AccessTexts.PressAButton, LabelOf(panel, ControlAction.Cook));
            pad.Tap(PadButton.A);
            w.Frames(2);
            Assert.False(panel.IsWaiting);
            Assert.Equal("A", LabelOf(panel, ControlAction.Cook));
            Assert.Equal("Y", LabelOf(panel, ControlAction.Act));
            Assert.Equal(PadButton.A, Controls.PadButtonFor(ControlAction.Cook));
            Assert.Equal(PadButton.Y, Controls.PadButtonFor(ControlAction.Act));

            panel.Close();
            // The caption is read only after fresh pad input with the panel closed. Left is
            // neither of the two buttons just swapped.
            pad.Tap(PadButton.Left);
            w.Frames(2);
            Assert.Equal("A", game.Hud.cookButton.GetComponent<ControlHint>()!.label.Text);
            remembered = File.ReadAllText(PadBindingsFile.PathIn(w.DataPath));
            Assert.Empty(w.Errors);
        }
        var data = TestWorld.NewDataPath();
        // WriteAllText does not create folders, and the file has to be in place before the world
        // starts and reads it.
        Directory.CreateDirectory(Path.GetDirectoryName(PadBindingsFile.PathIn(data))!);
        File.WriteAllText(PadBindingsFile.PathIn(data), remembered);
        using (var again = new TestWorld(dataPath: data))
        {
            Assert.Equal(PadButton.A, Controls.PadButtonFor(ControlAction.Cook));
            Assert.Equal(PadButton.Y, Controls.PadButtonFor(ControlAction.Act));
            // Back took no part in the swap, so it must still hold B, and the empty warning list
            // shows that the saved text is accepted whole.
            Assert.Equal(PadButton.B, Controls.PadButtonFor(ControlAction.Back));
            Assert.Empty(again.Warnings);
        }
    }

    // Waiting for a button: the D-pad and Esc keep the old one; a direction's row takes no press at all.
    [Fact]
    public void The_dpad_or_esc_while_waiting_keeps_the_button_and_directions_cannot_be_rebound()
    {
        using var w = new TestWorld();
        var game = new GameDriver(w);
        var pad = new ScriptedPad();
        var keys = new ScriptedKeyboard();
        (w.World.Pad.Source, w.World.Keyboard.Source) = (pad, keys);
        game.Start();
        var panel = game.Hud.settingsPanel.keysPanel;
        panel.Open();
        panel.TogglePage();
        // Listen is called directly with the row's index, so the Up case further down tests its
        // own refusal rather than the disabled row's.
        panel.Listen(Array.IndexOf(panel.actions, ControlAction.Back));
        pad.Tap(PadButton.Down);
        w.Frames(2);
        Assert.False(panel.IsWaiting);
        panel.Listen(Array.IndexOf(panel.actions, ControlAction.Back));
        keys.Tap(Key.Escape);
        w.Frames(2);
        Assert.False(panel.IsWaiting);
        Assert.True(panel.IsOpen, "Esc answers the wait, not the panel");
        Assert.Equal(PadButton.B, Controls.PadButtonFor(ControlAction.Back));
        panel.Listen(Array.IndexOf(panel.actions, ControlAction.Up));
        Assert.False(panel.IsWaiting);
        // The data folder starts without this file, so its absence shows that neither cancelled
        // wait nor the refused row saved anything.
        Assert.False(File.Exists(PadBindingsFile.PathIn(w.DataPath)));
    }

    /// <summary>
    /// By default Cook has Y, Act A, Pause Start and NextTray RightShoulder. Giving Cook A
    /// therefore hands Y to Act, and rebinding Cook to its own Y succeeds without change. Refused
    /// are a direction as the action, a direction as the button, and two buttons combined; the last
    /// two columns then show a default still in place.
    /// </summary>
    [Theory]
    [InlineData(ControlAction.Cook, PadButton.A, true, ControlAction.Act, PadButton.Y)]
    [InlineData(ControlAction.Pause, PadButton.RightShoulder, true, ControlAction.NextTray, PadButton.Start)]
    [InlineData(ControlAction.Cook, PadButton.Y, true, ControlAction.Cook, PadButton.Y)]
    [InlineData(ControlAction.Up, PadButton.A, false, ControlAction.Up, PadButton.Up)]
    [InlineData(ControlAction.Cook, PadButton.Down, false, ControlAction.Cook, PadButton.Y)]
    [InlineData(ControlAction.Cook, PadButton.A | PadButton.B, false, ControlAction.Act, PadButton.A)]
    public void Binding_a_pad_button_swaps_it_or_is_refused(ControlAction action, PadButton button, bool bound, ControlAction other, PadButton otherHas)
    {
        var bindings = PadBindings.Default();
        Assert.Equal(bound, bindings.Bind(action, button));
        Assert.Equal(otherHas, bindings.For(other));
        // Checked after refusals as well as swaps: no button may end up on two actions.
        var all = bindings.All.Select(b => b.button).ToList();
        Assert.Equal(all.Count, all.Distinct().Count());
    }

    [Fact]
    public void A_pad_file_line_the_game_cannot_bind_is_skipped_with_a_warning_and_the_rest_applies()
    {
        var data = TestWorld.NewDataPath();
        Directory.CreateDirectory(Path.GetDirectoryName(PadBindingsFile.PathIn(data))!);
        // Only Back is applied. The other four entries each earn one warning: an unknown action, a
        // direction action, a direction button, and digits, which .NET enum parsing would
        // otherwise accept.
        File.WriteAllText(PadBindingsFile.PathIn(data), """{ "Jump": "A", "Up": "B", "Cook": "Down", "Pause": "11", "Back": "Start" }""");
        using var w = new TestWorld(dataPath: data);
        Assert.Equal(PadButton.Start, Controls.PadButtonFor(ControlAction.Back));
        // Pause's own entry was skipped; it holds B because Back took Start from it and gave up B
        // in return.
        Assert.Equal(PadButton.B, Controls.PadButtonFor(ControlAction.Pause));
        Assert.Equal(PadButton.Y, Controls.PadButtonFor(ControlAction.Cook));
        Assert.Equal(PadButton.Up, Controls.PadButtonFor(ControlAction.Up));
        Assert.Equal(4, w.Warnings.Count(m => m.Contains("pad buttons")));
    }
}
