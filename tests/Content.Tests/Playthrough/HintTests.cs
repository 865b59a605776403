/*
 * Runs levels with GameDriver and reads the HintBoard while frames pass. Watch steps a started
 * game for a fixed time and returns the hint keys in the order they came, and the tests compare
 * that list with the KitchenNews keys and with the save file. The board is looked up anew at each
 * use, so Board needs a world in which a GameDriver has already been made.
 */
using Hearth;
using Hotplate.Content;
using TestKit;

namespace Content.Tests.Playthrough;

/// <summary>The one-line hints of the shipped levels: once per new thing, remembered, one at a time, clear of the controls.</summary>
[Collection(WorldCollection.Name)]
public sealed class HintTests
{
    private static HintBoard Board => EngineObject.FindAnyOfType<HintBoard>()!;

    /// <summary>Plays on until no hint is left to show, noting each one as it comes and how many showed at once.</summary>
    private static List<string> Watch(TestWorld w, int seconds = 40)
    {
        // A key is added when it differs from the last one added, so one hint shown for many
        // frames counts once. A hint that came back after another would be listed again: pot,
        // shrimp, pot stays three entries, which the Distinct check would catch.
        var keys = new List<string>();
        // Runs the full time with no early exit, at 60 frames a second: 40 seconds is 2400 frames.
        // An empty result therefore means nothing showed in all that time.
        for (var frame = 0; frame < seconds * 60; frame++)
        {
            w.Frames();
            var shown = EngineObject.FindAllOfType<HintBoard>().Count(b => b.Showing is not null);
            Assert.InRange(shown, 0, 1);
            if (Board.Showing is { } hint && (keys.Count == 0 || keys[^1] != hint.Key)) keys.Add(hint.Key);
        }
        return keys;
    }

    [Fact]
    public void A_level_hints_each_new_thing_once_one_at_a_time_and_the_save_remembers_them()
    {
        using var w = new TestWorld();
        var game = new GameDriver(w, level: 4);
        game.Start();

        var keys = Watch(w);

        Assert.Equal(KitchenNews.PotKey, keys[0]);
        Assert.Contains(KitchenNews.IngredientKey + "shrimp", keys);
        Assert.Equal(keys.Count, keys.Distinct().Count());
        var saves = File.ReadAllText(game.SavesPath);
        Assert.Contains("\"String|Hints\"", saves);
        Assert.All(keys, k => Assert.Contains(k, saves));

        // Plays the round to its end and starts another in the same world, so the empty watch
        // shows that hints already given do not return.
        game.Focus(game.Station<GrillPlace>());
        game.Pick(game.Trays[0]);
        game.DragOverCells(game.Station<GrillPlace>(), 3);
        game.CookToTheEnd();
        game.Press(game.Hud.endButton);
        game.Start();
        Assert.Empty(Watch(w, seconds: 8));
    }

    [Fact]
    public void Only_the_things_not_met_before_are_hinted_and_the_first_level_has_none()
    {
        using (var w = new TestWorld())
        {
            var game = new GameDriver(w);
            game.Start();
            Assert.Empty(Watch(w, seconds: 8));
        }
        using (var w = new TestWorld())
        {
            // The save must be on disk before the driver is made, so that the game starts with
            // this level and these keys. The keys are joined with a bar.
            var saves = Path.Combine(w.DataPath, "saves", "SAVES.json");
            Directory.CreateDirectory(Path.GetDirectoryName(saves)!);
            File.WriteAllText(saves, "{ \"Int|Level\": 7, \"String|Hints\": \"ingredient:corn|ingredient:shrimp|pot\" }");
            var game = new GameDriver(w);
            game.Start();

            var keys = Watch(w, seconds: 30);

            Assert.DoesNotContain(KitchenNews.PotKey, keys);
            Assert.DoesNotContain(KitchenNews.IngredientKey + "shrimp", keys);
            Assert.Contains(KitchenNews.LidKey, keys);
            Assert.Contains(KitchenNews.IngredientKey + "mushroom", keys);
        }
    }

    [Fact]
    public void The_hint_never_covers_a_control_and_waits_behind_a_panel()
    {
        using var w = new TestWorld();
        var game = new GameDriver(w, level: 4);
        var grill = game.PlaceOnFirstGrill();
        game.HoldOverCell(grill, 0, frames: 3);
        w.Until(() => Board.Showing is not null, 120, "a hint");
        w.Seconds(0.3f);

        var line = Board.board.GetComponent<RectTransform>()!.ScreenRect;
        var screen = new PixelRect(0f, 0f, Screen.Width, Screen.Height);
        foreach (var button in game.Hud.GetComponentsInChildren<Button>().Where(b => b.GameObject != Board.board))
        {
            var rect = button.RectTransform.ScreenRect;
            // Slid-out buttons lie off the screen, where the hint cannot hide them from the
            // player.
            if (!Overlap(rect, screen)) continue;
            Assert.False(Overlap(rect, line), $"the hint covers {button.GameObject.Name}");
        }
        Assert.True(line.Y >= ScreenLayout.Current.Strip.BandTop, "the hint covers the tray strip");

        game.Press(game.Hud.settingsButton);
        w.Frames();
        Assert.Null(Board.Showing);
        game.Hud.settingsPanel.Close();
        w.Frames();
        Assert.NotNull(Board.Showing);
    }

    /// <summary>
    /// Strict comparisons: rectangles that share just an edge do not overlap. With a ending at 10
    /// and b starting at 10, the test 10 &lt; 10 fails.
    /// </summary>
    private static bool Overlap(PixelRect a, PixelRect b) => a.X < b.XMax && b.X < a.XMax && a.Y < b.YMax && b.Y < a.YMax;
}
