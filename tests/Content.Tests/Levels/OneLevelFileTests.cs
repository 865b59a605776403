/*
 * Plays a single draft file through LevelFileSession and watches what edits to it do. Each test
 * writes the file first and, where the game is to run, calls Play, which opens the session, hands
 * it to the scene list and loads the game scene. Later edits are only noticed by LevelFileWatcher
 * at its next poll, so a test writes, calls Poll, then looks at the stations, the log and the
 * banner. Files that are refused at the start never reach a scene: Open throws.
 */
using Hearth;
using Hotplate.Content;
using Orvane.Managers;
using TestKit;

namespace Content.Tests.Levels;

/// <summary>A designer's level file played alone: it plays, a good edit reloads it, a damaged edit is shown and changes nothing.</summary>
[Collection(WorldCollection.Name)]
public sealed class OneLevelFileTests : IDisposable
{
    private const string Sky = """ "sky": { "top": "#7CC6F2", "bottom": "#FFE7C2" } """;
    private readonly string folder = Path.Combine(Path.GetTempPath(), "hotplate-one-level-" + Guid.NewGuid().ToString("N"));

    /// <summary>
    /// Hides System.IO.File inside this class, which is why calls to that type are written out in
    /// full.
    /// </summary>
    private string File => Path.Combine(folder, "draft.json");

    /// <summary>
    /// Places the grills 4 apart along x, so Kitchen(2) has them at 0 and 4, where the level check
    /// finds nothing to say. One 3 by 3 grill has 9 cells for the 8 patties.
    /// </summary>
    private static string Kitchen(int grills) =>
        $$"""{ {{Sky}}, "stations": [{{string.Join(", ", Enumerable.Range(0, grills).Select(i => $$"""{ "kind": "grill", "position": [{{i * 4}}, 0], "grid": [3, 3] }"""))}}], "trays": [{ "ingredient": "patty", "slots": 8 }] }""";

    /// <summary>
    /// The file must exist and be playable by now, or Open throws before any scene loads. The
    /// caller owns the returned world and disposes it.
    /// </summary>
    private TestWorld Play()
    {
        var w = new TestWorld();
        var session = LevelFileSession.Open(File);
        w.World.Scenes.SetList(GameScenes.Create(session));
        TestWorld.EnsureMainThreadContext();
        w.World.Scenes.LoadNow(GoToGameScene.GameSceneIndex);
        w.Frames(3);
        return w;
    }

    /// <summary>
    /// Looked up in the running scene at each use, so it is of use only after Play.
    /// </summary>
    private static LevelFileWatcher Watcher => EngineObject.FindAnyOfType<LevelFileWatcher>()!;

    /// <summary>
    /// Runs the world a little past one polling interval, so that a poll falls within it; without
    /// this an edit goes unseen.
    /// </summary>
    private static void Poll(TestWorld w) => w.Seconds(LevelFileWatcher.PollSeconds + 0.1f);

    [Fact]
    public void The_file_plays_as_every_level_and_a_good_edit_reloads_it()
    {
        Directory.CreateDirectory(folder);
        System.IO.File.WriteAllText(File, Kitchen(1));
        using var w = Play();

        Assert.Single(EngineObject.FindAllOfType<GrillPlace>());
        Assert.Equal("Level draft", LevelManager.Instance.CurrentLevel!.Name);
        // The session offers one level only, whatever number is asked for.
        Assert.Equal(1, LevelManager.Instance.settings.levelCount);
        Assert.False(Watcher.banner.ActiveSelf);

        System.IO.File.WriteAllText(File, Kitchen(2));
        Poll(w);

        Assert.Equal(2, EngineObject.FindAllOfType<GrillPlace>().Count);
        Assert.Contains(w.Info, l => l.Contains("changed; playing the new version"));
        Assert.Empty(w.Errors);
    }

    [Fact]
    public void A_damaged_edit_is_shown_and_logged_and_the_last_good_version_plays_on_until_the_file_is_mended()
    {
        Directory.CreateDirectory(folder);
        System.IO.File.WriteAllText(File, Kitchen(1));
        using var w = Play();
        var grill = EngineObject.FindAnyOfType<GrillPlace>()!;

        // A width of 9 breaks the limit of 6 while the text stays valid JSON.
        System.IO.File.WriteAllText(File, Kitchen(1).Replace("\"grid\": [3, 3]", "\"grid\": [9, 3]"));
        Poll(w);
        // The second poll meets the same damaged file again, and the single error below shows that
        // a fault is logged once and not at every poll.
        Poll(w);

        var error = Assert.Single(w.Errors);
        Assert.Contains(File, error);
        Assert.Contains("stations[0].grid[0] must be a whole number from 1 to 6", error);
        Assert.True(Watcher.banner.ActiveSelf);
        Assert.Contains("draft.json has a fault:", Watcher.bannerText.Text);
        Assert.Contains("Still playing the last good version.", Watcher.bannerText.Text);
        // The grill found before the edit is still there, so the kitchen was kept and not rebuilt.
        Assert.True(grill.Exists());

        System.IO.File.WriteAllText(File, Kitchen(2));
        Poll(w);

        Assert.Equal(2, EngineObject.FindAllOfType<GrillPlace>().Count);
        Assert.False(Watcher.banner.ActiveSelf);
    }

    [Fact]
    public void A_file_that_cannot_be_played_at_the_start_is_refused_with_its_fault()
    {
        Directory.CreateDirectory(folder);
        // One cell for 8 patties: well formed, but too small to win, which is refused at the start
        // like a file that can't be read.
        System.IO.File.WriteAllText(File, $$"""{ {{Sky}}, "stations": [{ "kind": "grill", "position": [0, 0], "grid": [1, 1] }], "trays": [{ "ingredient": "patty", "slots": 8 }] }""");
        using var w = new TestWorld();

        var refused = Assert.Throws<LevelFileException>(() => LevelFileSession.Open(File));
        Assert.StartsWith("it cannot be won", refused.Fault);
        // A missing file is reported as a LevelFileException too, so a caller has one kind of
        // failure to handle.
        Assert.Equal("there is no such file", Assert.Throws<LevelFileException>(() => LevelFileSession.Open(File + ".gone")).Fault);
    }

    [Fact]
    public void A_file_that_plays_but_has_problems_shows_them_over_the_top_row_and_the_pill_names_the_file()
    {
        Directory.CreateDirectory(folder);
        // Two grills on the same spot, and more patties than they hold: both play, the level check names both.
        System.IO.File.WriteAllText(File, Kitchen(1).Replace("\"slots\": 8", "\"slots\": 12").Replace("[0, 0], \"grid\": [3, 3] }", "[0, 0], \"grid\": [3, 3] }, { \"kind\": \"grill\", \"position\": [1, 0], \"grid\": [2, 2] }"));
        using var w = Play();

        Assert.Equal(2, EngineObject.FindAllOfType<GrillPlace>().Count);
        Assert.True(Watcher.banner.ActiveSelf);
        var text = Watcher.bannerText.Text;
        Assert.Contains("draft.json plays, but --check-levels finds:", text);
        Assert.Contains("stations[0] and stations[1] overlap", text);
        Assert.Contains(w.Warnings, l => l.Contains("overlap"));
        var banner = Watcher.banner.GetComponent<RectTransform>()!.ScreenRect;
        var hud = EngineObject.FindAnyOfType<GameHud>()!;
        // Screen Y grows upward, so banner.Y is the lower edge and must stay above the station
        // view; XMax is the right edge, which must end before the gear.
        Assert.True(banner.Y > 1640f, $"the banner reaches down to {banner.Y}, into the station view");
        Assert.True(banner.XMax < hud.settingsButton.RectTransform.ScreenRect.X, "the banner covers the gear");
        Assert.Equal("draft.json", hud.levelLabel.Text);

        // In another language the banner's own words change at once; the problems stay as the level check words them.
        var warned = w.Warnings.Count;
        // No poll or frame runs between the switch and the checks, so the text has to change
        // within the call.
        Words.Current.Use(Languages.ByTag("de")!);
        Assert.StartsWith("draft.json läuft, aber --check-levels findet:", Watcher.bannerText.Text);
        Assert.Contains("stations[0] and stations[1] overlap", Watcher.bannerText.Text);
        // Rewording the banner must not log the same problems a second time.
        Assert.Equal(warned, w.Warnings.Count);
    }

    [Fact]
    public void A_file_that_is_not_json_is_refused_with_the_line_an_editor_shows()
    {
        Directory.CreateDirectory(folder);
        System.IO.File.WriteAllText(File, "{\n  \"sky\": { \"top\": \"#7CC6F2\", \"bottom\": \"#FFE7C2\" },\n  \"stations\": [ oops ]\n}");

        var fault = Assert.Throws<LevelFileException>(() => LevelFileSession.Open(File)).Fault;

        // Both counts start at 1: on the third line two spaces, "stations" in its quotes, the
        // colon, a space, the bracket and a space fill 16 columns, so the o of oops stands in
        // column 17.
        Assert.Contains("at line 3, column 17", fault);
        Assert.DoesNotContain("LineNumber", fault);
    }

    public void Dispose()
    {
        // As cleanup only, a failed delete is ignored and can't turn a passed test into a failed
        // one.
        try { Directory.Delete(folder, recursive: true); } catch (IOException) { } catch (UnauthorizedAccessException) { }
    }
}
