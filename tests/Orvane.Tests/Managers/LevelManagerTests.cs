/*
 * Checks how the level manager picks, creates, replaces and removes level content, and how it
 * keeps the level number in the save. Start makes a world over a temporary folder of level files,
 * optionally with a saved number, and builds the managers without stepping a frame. No response
 * list is wired here, so content appears only when a test calls GetLevelWithIndex. The tests then
 * read the scene, the save file and the logged warnings.
 */
using Hearth;
using Orvane.Managers;
using Orvane.Scriptable;
using Orvane.Tests.Fixtures;
using TestKit;

namespace Orvane.Tests.Managers;

/// <summary>
/// The tests share LevelManager.Instance and the current synchronization context with other world
/// tests; one xUnit collection keeps them from running in parallel.
/// </summary>
[Collection(WorldCollection.Name)]
public sealed class LevelManagerTests
{
    private readonly Rig rig = new();

    /// <summary>
    /// With savedLevel 0 no save is written and the number starts at 1. A save must be written
    /// after the world exists, since it goes into that world's data path, and before the managers
    /// are built.
    /// </summary>
    private TestWorld Start(LevelFiles files, int savedLevel = 0)
    {
        var w = files.World();
        if (savedLevel > 0) new SaveFolder(w).Write($$"""{"Int|Level": {{savedLevel}}}""");
        rig.settings.spawnLevels = true;
        w.Build(_ => rig.Managers());
        return w;
    }

    /// <summary>
    /// An object destroyed in this frame still counts until the frame ends, so tests step a frame
    /// before they expect it gone.
    /// </summary>
    private static List<string> Contents(TestWorld w) =>
        w.World.Scenes.ActiveScene!.GetRootObjects().Where(o => o.Exists() && o.Name.StartsWith("Kitchen")).Select(o => o.Name).ToList();

    /// <summary>
    /// Looked up at each use, so it is valid only once Start or Build has made the managers.
    /// </summary>
    private LevelManager Levels => LevelManager.Instance;

    [Fact]
    public void The_level_number_starts_at_one_under_the_configured_name_and_is_written_at_once()
    {
        // Set before the managers are built; the name becomes part of the key in the save,
        // "Int|Stage".
        rig.settings.levelSaveName = "Stage";
        using var files = new LevelFiles(1);
        using var w = Start(files);
        Assert.Equal(1, Levels.LevelIndex);
        Assert.Equal(new TVariable("Stage", TVariable.VariableType.Int, 1), Levels.CurrentLevelVariable);
        Assert.Contains("\"Int|Stage\": 1", new SaveFolder(w).Read());
        Levels.LevelIndex = 4;
        Assert.Contains("\"Int|Stage\": 4", new SaveFolder(w).Read());
    }

    [Theory]
    [InlineData(1, "Kitchen 1")]
    [InlineData(3, "Kitchen 3")]
    public void The_level_of_the_saved_number_is_copied_in_at_its_template_pose_without_a_parent(int saved, string content)
    {
        using var files = new LevelFiles(3);
        using var w = Start(files, saved);
        // The argument does not choose the level: an empty variable is passed, and the saved
        // number decides.
        Levels.GetLevelWithIndex(default);
        Assert.Equal([content], Contents(w));
        Assert.Equal("Level " + saved, Levels.CurrentLevel!.Name);
        var copy = w.World.Scenes.ActiveScene!.GetRootObjects().Single(o => o.Name == content);
        Assert.Equal(Levels.CurrentLevel.prefab!.Transform.Position, copy.Transform.Position);
        Assert.Equal(Levels.CurrentLevel.prefab.Transform.Rotation, copy.Transform.Rotation);
        Assert.Null(copy.Transform.Parent);
        // The template has one child, Station, so the copy must bring exactly one along.
        Assert.Single(copy.Transform.Children);
        Assert.Same(Levels.CurrentLevel.skybox, RenderSettings.Skybox);
    }

    [Fact]
    public void Past_the_last_level_a_random_level_is_drawn_at_every_call_and_the_number_stays()
    {
        using var files = new LevelFiles(10);
        rig.settings.levelCount = 10;
        // Eleven is one past the last of ten levels, so each call draws from 1 to 10 and leaves 11
        // as it is.
        using var w = Start(files, 11);
        var drawn = new HashSet<string>();
        for (var i = 0; i < 40; i++)
        {
            Levels.GetLevelWithIndex(default);
            drawn.Add(Levels.CurrentLevel!.Name);
        }
        // Were the draws even, forty of them would give three names or fewer with a chance far
        // below one in a billion, so this does not fail by bad luck.
        Assert.True(drawn.Count > 3);
        Assert.All(drawn, name => Assert.InRange(int.Parse(name["Level ".Length..]), 1, 10));
        Assert.Equal(11, Levels.LevelIndex);
    }

    [Fact]
    public void Without_spawning_nothing_is_loaded_and_the_current_level_stays()
    {
        using var files = new LevelFiles(2);
        using var w = Start(files);
        Levels.GetLevelWithIndex(default);
        var before = Levels.CurrentLevel;
        // Switched off after level 1 is in the scene. The number moves to 2, but the next call
        // neither loads level 2 nor touches what is there.
        rig.settings.spawnLevels = false;
        Levels.LevelIndex = 2;
        Levels.GetLevelWithIndex(default);
        Assert.Same(before, Levels.CurrentLevel);
        Assert.Equal(["Kitchen 1"], Contents(w));
    }

    [Fact]
    public void Loading_twice_keeps_both_copies_and_unloading_removes_the_last_at_the_end_of_the_frame()
    {
        using var files = new LevelFiles(2);
        using var w = Start(files);
        Levels.GetLevelWithIndex(default);
        Levels.LevelIndex = 2;
        Levels.GetLevelWithIndex(default);
        Assert.Equal(["Kitchen 1", "Kitchen 2"], Contents(w));
        // Only the latest copy is remembered, so Kitchen 2 goes and Kitchen 1 has nothing left
        // that would remove it.
        Levels.UnloadLevelPrefab();
        Assert.Equal(2, Contents(w).Count);
        w.Frames();
        Assert.Equal(["Kitchen 1"], Contents(w));
    }

    [Fact]
    public void A_missing_level_is_played_by_another_under_its_own_number()
    {
        using var files = new LevelFiles(1);
        using var w = Start(files);
        Levels.LevelIndex = 2;
        Levels.GetLevelWithIndex(default);
        Assert.Equal("Level 1", Levels.CurrentLevel!.Name);
        Assert.Equal(2, Levels.LevelIndex);
        Assert.Equal(["Level 2 can't be played; level 1 is played in its place."], w.Warnings);
        Assert.Equal(["Kitchen 1"], Contents(w));
    }

    // A content that offers a level for every number gives the count as the largest number; drawing a stand-in must
    // not list two billion numbers first.
    [Fact]
    public void With_a_count_in_the_billions_a_missing_level_draws_its_stand_in_at_once()
    {
        using var files = new LevelFiles(1);
        using var w = Start(files);
        // Makes a level for any path but Levels/2, named after that path, so the name tells which
        // number was drawn.
        w.World.Resources.RegisterLoader<Level>(".json", _ => null, whenMissing: path => path == "Levels/2" ? null
            : new Level { Name = "Made " + path, prefab = GameObject.CreateTemplate("Kitchen made") });
        rig.settings.levelCount = int.MaxValue;
        Levels.LevelIndex = 2;
        Levels.GetLevelWithIndex(default);
        Assert.StartsWith("Made Levels/", Levels.CurrentLevel!.Name);
        Assert.NotEqual("Made Levels/2", Levels.CurrentLevel.Name);
        Assert.StartsWith("Level 2 can't be played; level ", Assert.Single(w.Warnings));
    }

    [Fact]
    public void With_no_level_to_stand_in_a_missing_one_warns_creates_nothing_and_leaves_the_last_content_remembered()
    {
        using var files = new LevelFiles((1, "Kitchen 1"), (2, "damaged"));
        using var w = Start(files);
        Levels.GetLevelWithIndex(default);
        // Level 1 goes too; registering the loader again forgets what was loaded.
        File.Delete(Path.Combine(files.Root, "Levels", "1.json"));
        files.Register(w);
        Levels.LevelIndex = 3;
        Levels.GetLevelWithIndex(default);
        Assert.Null(Levels.CurrentLevel);
        Assert.Equal(["Level couldn't loaded: "], w.Warnings);
        // The failed load left Kitchen 1 remembered, so unloading still removes it and the scene
        // ends empty. A level that loads but has no template behaves otherwise, as the next test
        // shows.
        Levels.UnloadLevelPrefab();
        w.Frames();
        Assert.Empty(Contents(w));
    }

    [Fact]
    public void A_level_without_a_template_warns_with_its_name_and_forgets_the_content()
    {
        using var files = new LevelFiles((1, "Kitchen 1"), (2, "no prefab"));
        using var w = Start(files);
        Levels.GetLevelWithIndex(default);
        Levels.LevelIndex = 2;
        Levels.GetLevelWithIndex(default);
        Assert.Equal(["Couldn't find the level prefab Level 2"], w.Warnings);
        // The sky is applied although the template is missing, so the level counts as current even
        // without content.
        Assert.Equal("Sky 2", RenderSettings.Skybox!.Name);
        // The content was forgotten by the failed creation, so this removes nothing and Kitchen 1
        // stays.
        Levels.UnloadLevelPrefab();
        w.Frames();
        Assert.Equal(["Kitchen 1"], Contents(w));
    }

    [Fact]
    public void A_level_file_the_loader_refuses_is_reported_with_its_path_and_skipped_as_missing()
    {
        using var files = new LevelFiles((1, "damaged"));
        using var w = Start(files);
        Levels.GetLevelWithIndex(default);
        Assert.Equal(["Level 'Levels/1' couldn't be read: no kitchen in it"], w.Errors);
        Assert.Equal(["Level couldn't loaded: "], w.Warnings);
        Assert.Empty(Contents(w));
    }

    [Fact]
    public void A_level_variable_of_another_kind_fails_to_read_as_a_number()
    {
        using var files = new LevelFiles(1);
        using var w = files.World();
        // Written by hand because Start can save only an Int. The kind is part of the key, and
        // reading a Float as the level number throws instead of rounding 2.5.
        new SaveFolder(w).Write("""{"Float|Level": 2.5}""");
        w.Build(_ => rig.Managers());
        Assert.Throws<InvalidCastException>(() => Levels.LevelIndex);
    }

    [Fact]
    public void A_win_at_the_last_level_number_keeps_it_with_one_warning()
    {
        using var files = new LevelFiles(1);
        using var w = Start(files, int.MaxValue);
        // One more than 2147483647 would overflow an int and wrap to a negative number, so the win
        // has to keep the number and warn.
        Levels.OnWin();
        var context = Assert.IsType<MainThreadContext>(SynchronizationContext.Current);
        var clock = System.Diagnostics.Stopwatch.StartNew();
        // The warning comes from the queued increase, not from OnWin itself, so the queue is
        // pumped until it appears or five seconds pass.
        while (w.Warnings.Count == 0 && clock.ElapsedMilliseconds < 5000)
        {
            Thread.Sleep(1);
            context.Pump();
        }
        Assert.Equal(int.MaxValue, Levels.LevelIndex);
        Assert.Contains("\"Int|Level\": 2147483647", new SaveFolder(w).Read());
        Assert.Contains("level number 2147483647", Assert.Single(w.Warnings));
        Assert.Empty(w.Errors);
    }

    [Fact]
    public void Paths_and_the_level_count_come_from_the_settings_folder()
    {
        using var files = new LevelFiles(4);
        using var w = Start(files);
        // The path is built from the folder and the number alone; there is no level 12 in this
        // folder.
        Assert.Equal("Levels/12", Levels.GetPathOfTheLevel(12));
        rig.settings.TryGetLevelCount();
        Assert.Equal(4, rig.settings.levelCount);
        var elsewhere = new LevelSettings { LevelFolderPath = "Other" };
        elsewhere.TryGetLevelCount();
        // A folder that does not exist gives a count of 0 and no exception.
        Assert.Equal(0, elsewhere.levelCount);
    }
}
