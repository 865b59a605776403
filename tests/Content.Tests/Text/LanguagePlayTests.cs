/*
 * Starts the game in a TestWorld, drives it through GameDriver and reads labels on the HUD, the
 * settings panel and the end screen to see which language is in force. That language may come from
 * a settings file put in the data folder, from presses in the settings panel, from Words.OneOff or
 * from the system tag. Files and overrides have to be in place before the TestWorld that should
 * see them is built. Words holds its state in statics that outlive a test, so a test that sets
 * OneOff or SystemTag puts it back in a finally block.
 */
using Content.Tests.Playthrough;
using Hearth;
using Hotplate.Content;
using TestKit;

namespace Content.Tests.Text;

/// <summary>The shipped game in another language: its words on the HUD and the end screen, a change in force at once, the choice remembered.</summary>
[Collection(WorldCollection.Name)]
public sealed class LanguagePlayTests
{
    /// <summary>
    /// Goes down one child per name between slashes, so "Card/Language/Label" is three Find calls.
    /// The null-forgiving marks only quiet the compiler: a name that is not found makes the walk
    /// throw, not return null.
    /// </summary>
    private static TextLabel Label(GameObject under, string path) =>
        path.Split('/').Aggregate(under.Transform, (t, name) => t.Find(name)!).GetComponent<TextLabel>()!;

    /// <summary>
    /// Paths start at the parent of the end title, so "Accuracy/Text" names a sibling of the title
    /// and that sibling's child.
    /// </summary>
    private static TextLabel EndLabel(GameDriver game, string path) => Label(game.Hud.endTitle.Transform.Parent!.GameObject, path);

    private static Button LanguageButton(SettingsPanel panel) => panel.Transform.GetChild(0).Find("Language")!.Find("Language Button")!.GetComponent<Button>()!;

    /// <summary>
    /// Reads the raw text on disk, so an assertion on it proves the choice was written and not
    /// merely held in memory.
    /// </summary>
    private static string Remembered(TestWorld w) => File.ReadAllText(LanguageSettings.PathIn(w.World.ConfigPath));

    [Fact]
    public void A_round_won_in_russian_says_so_in_russian_on_the_hud_and_the_end_screen()
    {
        var data = TestWorld.NewDataPath();
        // Saved before the world is built, because the start prompt is expected in Russian from
        // its first showing.
        new LanguageSettings("ru").Save(data);
        using var w = new TestWorld(dataPath: data);
        var game = new GameDriver(w);
        w.Until(() => game.Hud.startPrompt.GameObject.ActiveSelf, what: "the start prompt");
        Assert.Equal("Нажми и играй", game.Hud.startPrompt.GetComponentInChildren<TextLabel>()!.Text);
        Assert.Equal("Ур. 1", game.Hud.levelLabel.Text);
        Assert.Equal("ПУСК!", game.Hud.cookButton.GetComponentInChildren<TextLabel>()!.Text);

        var grill = game.PlaceOnFirstGrill();
        // The first level has 4 pieces, so dragging over 4 cells places them all; the 100 %
        // accuracy below depends on that.
        game.DragOverCells(grill, 4);
        w.Seconds(0.2f);
        game.Press(game.Hud.cookButton);
        w.Until(() => game.Hud.endScreen.ActiveSelf, 900, "the end screen");
        w.Seconds(1.5f);

        Assert.Equal("Отлично!", game.Hud.endTitle.Text);
        Assert.Equal("Дальше", game.Hud.endButtonLabel.Text);
        Assert.Equal("100 %\nТочность", EndLabel(game, "Accuracy/Text").Text);
        Assert.Equal("+30", EndLabel(game, "Coins Earned/Amount").Text);
        Assert.Empty(w.Errors);
    }

    [Fact]
    public void A_language_chosen_in_the_settings_panel_relabels_the_game_at_once_and_is_remembered_over_the_system()
    {
        // Declared outside the using block because the first world is disposed before the second
        // starts; this text is all that passes between them.
        string remembered;
        using (var w = new TestWorld())
        {
            var game = new GameDriver(w);
            w.Until(() => game.Hud.startPrompt.GameObject.ActiveSelf, what: "the start prompt");
            var panel = game.Hud.settingsPanel;
            game.Press(game.Hud.settingsButton);
            Assert.Equal("English", LanguageButton(panel).GetComponentInChildren<TextLabel>()!.Text);

            // One press moves one language on, from English to Spanish. The labels are read after
            // the frames that follow, with the panel still open and no restart.
            game.Press(LanguageButton(panel));
            w.Frames();
            Assert.Equal("es", Words.Current.Language.Tag);
            Assert.Equal("Español", LanguageButton(panel).GetComponentInChildren<TextLabel>()!.Text);
            Assert.Equal("Ajustes", Label(panel.GameObject, "Card/Title").Text);
            Assert.Equal("Idioma", Label(panel.GameObject, "Card/Language/Label").Text);
            Assert.Equal("Nivel 1", game.Hud.levelLabel.Text);
            Assert.Equal("Toca para empezar", game.Hud.startPrompt.GetComponentInChildren<TextLabel>()!.Text);
            Assert.Contains("\"es\"", Remembered(w));

            // Spanish is one step after English, so Count - 1 further presses wrap round to
            // English: with three languages, two presses would do it. The press after the loop
            // returns to Spanish, and that choice is the one kept for the second world.
            for (var i = 0; i < Languages.All.Count - 1; i++) game.Press(LanguageButton(panel));
            Assert.Equal("en", Words.Current.Language.Tag);
            game.Press(LanguageButton(panel));
            remembered = Remembered(w);

            // The end screen was built in English; it shows its words in the language chosen since.
            game.Press(panel.Transform.GetChild(0).Find("Done Button")!.GetComponent<Button>()!);
            var grill = game.PlaceOnFirstGrill();
            game.DragOverCells(grill, 4);
            w.Seconds(0.2f);
            game.Press(game.Hud.cookButton);
            w.Until(() => game.Hud.endScreen.ActiveSelf, 900, "the end screen");
            w.Seconds(1.5f);
            Assert.Equal("¡Bien hecho!", game.Hud.endTitle.Text);
            Assert.Equal("100 %\nPrecisión", EndLabel(game, "Accuracy/Text").Text);
        }
        // A fresh data folder holding only the copied settings file, so Spanish in the second
        // world can come from nothing else the first one saved.
        var data = TestWorld.NewDataPath();
        Directory.CreateDirectory(Path.GetDirectoryName(LanguageSettings.PathIn(data))!);
        File.WriteAllText(LanguageSettings.PathIn(data), remembered);
        var system = Words.SystemTag;
        // Japanese is a shipped language, so if the system's tag won over the remembered choice
        // the game would start in Japanese and the check for "es" would fail.
        Words.SystemTag = static () => "ja_JP.UTF-8";
        try
        {
            using var again = new TestWorld(dataPath: data);
            var game = new GameDriver(again);
            Assert.Equal("es", Words.Current.Language.Tag);
            Assert.Equal("Nivel 1", game.Hud.levelLabel.Text);
        }
        finally
        {
            // SystemTag is static: left replaced, it would make later tests in the same process
            // see a Japanese system.
            Words.SystemTag = system;
        }
    }

    [Fact]
    public void A_one_off_language_wins_over_the_remembered_one_and_leaves_it_alone()
    {
        var data = TestWorld.NewDataPath();
        new LanguageSettings("de").Save(data);
        // Three languages are kept apart here: German is remembered, Japanese is the one-off, and
        // English would mean that neither was used.
        Words.OneOff = Languages.ByTag("ja");
        try
        {
            using var w = new TestWorld(dataPath: data);
            var game = new GameDriver(w);
            Assert.Equal("レベル 1", game.Hud.levelLabel.Text);
            // The file must still say German after the game has started in Japanese, so the
            // override is not saved over the player's choice.
            Assert.Contains("\"de\"", Remembered(w));
        }
        finally
        {
            Words.OneOff = null;
        }
    }

    [Fact]
    public void A_damaged_language_setting_is_one_warning_and_the_system_language()
    {
        var data = TestWorld.NewDataPath();
        Directory.CreateDirectory(Path.GetDirectoryName(LanguageSettings.PathIn(data))!);
        // The JSON breaks off where the value should be, so the file exists but cannot be parsed.
        File.WriteAllText(LanguageSettings.PathIn(data), "{\"language\": ");
        using var w = new TestWorld(dataPath: data);
        Assert.Equal("en", Words.Current.Language.Tag);
        // Single with a predicate demands exactly one matching line; warnings about other things
        // do not fail the test.
        Assert.Single(w.Warnings, line => line.Contains("language settings"));
    }
}
