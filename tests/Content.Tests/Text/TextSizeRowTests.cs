/*
 * Presses the text-size button in one world, then starts a second world from the settings file the
 * first one wrote. Only that file's bytes pass between them, so the size seen at the second start
 * must have been read from disk.
 */
using Content.Tests.Playthrough;
using Hearth;
using Hotplate.Content;
using TestKit;

namespace Content.Tests.Text;

/// <summary>The settings panel's text-size row: each press on its pill steps to the next size, at once, shown and remembered.</summary>
[Collection(WorldCollection.Name)]
public sealed class TextSizeRowTests
{
    [Fact]
    public void Each_press_steps_the_size_names_it_and_the_next_start_keeps_it()
    {
        byte[] remembered;
        using (var w = new TestWorld())
        {
            var game = new GameDriver(w);
            w.Until(() => game.Hud.startPrompt.GameObject.ActiveSelf, what: "the start prompt");
            game.Press(game.Hud.settingsButton);
            var panel = game.Hud.settingsPanel;
            var row = panel.Transform.GetChild(0).Find("Text Size")!.Find("Text Size Button")!.GetComponent<Button>()!;
            Assert.Equal(SettingsText.TextSizeNormal.Text, panel.textSize.Text);

            var seen = new List<(TextSize, string)>();
            // Three presses go once round, Normal to Large to Larger and back to Normal, with the
            // world's size and the label read after each.
            for (var i = 0; i < 3; i++)
            {
                game.Press(row);
                seen.Add((w.World.TextSize, panel.textSize.Text));
            }

            Assert.Equal([(TextSize.Large, "Large"), (TextSize.Larger, "Larger"), (TextSize.Normal, "Normal")], seen);
            // A fourth press leaves Large in force, since a remembered Normal could not be told
            // from the default.
            game.Press(row);
            Assert.True(panel.IsOpen, "a press on the row leaves the panel open");
            remembered = File.ReadAllBytes(TextSettings.PathIn(w.DataPath));
        }
        var data = TestWorld.NewDataPath();
        Directory.CreateDirectory(Path.Combine(data, "settings"));
        File.WriteAllBytes(TextSettings.PathIn(data), remembered);
        using var again = new TestWorld(dataPath: data);
        Assert.Equal(TextSize.Large, again.World.TextSize);
    }
}
