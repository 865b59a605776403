/*
 * Builds a temporary resource folder of three levels, damages or drops the second, starts the real
 * game scene on it and checks which level comes up and what was logged. Folder must run before
 * Play, which writes a saved level number into the world's data path and then loads the game
 * scene. The tests read the outcome from LevelManager and from the world's recorded logs and
 * warnings. The temporary folder belongs to the test instance, and Dispose removes it afterwards.
 */
using Hearth;
using Hotplate.Content;
using Orvane.Managers;
using TestKit;

namespace Content.Tests.Levels;

/// <summary>
/// A level folder with one bad level among good ones: the player is never left in an empty kitchen (the kitchen made
/// for the number stands in), the saved number stays, and the log names the file that was skipped and why.
/// </summary>
[Collection(WorldCollection.Name)]
public sealed class StrandingTests : IDisposable
{
    /// <summary>
    /// Valid JSON, so it passes the parsing step that the truncated file fails; one grill cell and
    /// a tray of noodles are all it has, and the log is expected to say it cannot be won.
    /// </summary>
    private const string Unwinnable = """
        { "sky": { "top": "#7CC6F2", "bottom": "#FFE7C2" },
          "stations": [{ "kind": "grill", "position": [0, 0], "grid": [1, 1] }],
          "trays": [{ "ingredient": "noodles", "slots": 4 }] }
        """;

    private readonly string root = Path.Combine(Path.GetTempPath(), "hotplate-stranding-" + Guid.NewGuid().ToString("N"));

    private string LevelFile(int n) => Path.Combine(root, LevelLoader.Folder, n + LevelLoader.Extension);

    /// <summary>Levels 1 to 3 copied from the shipped ones; level 2 then replaced by <paramref name="second"/>, or left out.</summary>
    private void Folder(Func<byte[], byte[]?> second)
    {
        Directory.CreateDirectory(Path.Combine(root, LevelLoader.Folder));
        for (var n = 1; n <= 3; n++)
        {
            var shipped = File.ReadAllBytes(Path.Combine(AppContext.BaseDirectory, "resources", LevelLoader.Folder, n + LevelLoader.Extension));
            // Levels 1 and 3 are copied unchanged; a null from second writes no file, which leaves
            // a gap in the numbers between them.
            var bytes = n == 2 ? second(shipped) : shipped;
            if (bytes is not null) File.WriteAllBytes(LevelFile(n), bytes);
        }
    }

    private static TestWorld Play(string resources, int level)
    {
        var w = new TestWorld(resourcePath: resources);
        Directory.CreateDirectory(Path.Combine(w.DataPath, "saves"));
        // The save is written before the scene loads, so the game starts on that number. With $$
        // the single braces are literal and {{level}} is filled in: level 2 gives { "Int|Level": 2
        // }.
        File.WriteAllText(Path.Combine(w.DataPath, "saves", "SAVES.json"), $$"""{ "Int|Level": {{level}} }""");
        w.World.Scenes.SetList(GameScenes.Create());
        TestWorld.EnsureMainThreadContext();
        w.World.Scenes.LoadNow(GoToGameScene.GameSceneIndex);
        w.Frames(3);
        return w;
    }

    public static TheoryData<string, string> Cases() => new()
    {
        { "truncated", "it is not valid JSON" },
        { "unwinnable", "cannot be won" },
        { "missing", "is missing" },
    };

    [Theory]
    [MemberData(nameof(Cases))]
    public void A_bad_level_plays_a_kitchen_made_for_its_own_number(string damage, string fault)
    {
        Folder(shipped => damage switch
        {
            "truncated" => shipped[..(shipped.Length / 2)],
            "unwinnable" => System.Text.Encoding.UTF8.GetBytes(Unwinnable),
            _ => null,
        });
        using var w = Play(root, level: 2);

        Assert.NotEmpty(EngineObject.FindAllOfType<PlaceBase>());
        Assert.Equal("Level 2", LevelManager.Instance.CurrentLevel!.Name);
        Assert.Equal(2, LevelManager.Instance.LevelIndex);
        Assert.Contains(w.Logs.Lines, l => l.text.Contains(LevelFile(2)) && l.text.Contains(fault));
        Assert.Single(w.Warnings, l => damage == "missing" ? l.Contains("played with a kitchen made for its number") : l.StartsWith("Level 2 can't be played;"));
        Assert.DoesNotContain("Level couldn't loaded: ", w.Warnings);
    }

    [Fact]
    public void A_missing_number_hides_no_later_level_and_is_reported_once()
    {
        Folder(_ => null);
        using var w = Play(root, level: 3);
        // A second start over the same folder: if it logged the gap again, the Single below would
        // fail.
        MainManager.Instance.RestartGame();
        w.Frames(3);

        Assert.Equal(LevelLoader.EveryNumber, LevelManager.Instance.settings.levelCount);
        Assert.Equal("Level 3", LevelManager.Instance.CurrentLevel!.Name);
        Assert.Single(w.Warnings, l => l.Contains(LevelFile(2)) && l.Contains("is missing"));
    }

    public void Dispose()
    {
        // A folder that is still in use or already gone must not fail the test;
        // DirectoryNotFoundException is an IOException, so it is swallowed too.
        try { Directory.Delete(root, recursive: true); } catch (IOException) { } catch (UnauthorizedAccessException) { }
    }
}
