/*
 * Follows level files through the resources into what the game plays. The first test loads each
 * shipped level and compares its built kitchen with a separate reading of the same file. The
 * second points a world at a temporary folder holding only unplayable files and starts the game
 * scene, to see what is reported and what is played instead. Dispose removes that folder after
 * each test.
 */
using Hearth;
using Hotplate.Content;
using Orvane.Managers;
using Orvane.Scriptable;
using TestKit;

namespace Content.Tests.Levels;

/// <summary>Level files turned into level assets through the resources, as the level manager asks for them.</summary>
[Collection(WorldCollection.Name)]
public sealed class LevelLoaderTests : IDisposable
{
    /// <summary>
    /// A fresh name for each test instance keeps runs from meeting in one folder; only the second
    /// test creates it.
    /// </summary>
    private readonly string root = Path.Combine(Path.GetTempPath(), "hotplate-levels-" + Guid.NewGuid().ToString("N"));

    [Fact]
    public void Every_shipped_level_builds_its_kitchen_template_and_sky()
    {
        using var w = new TestWorld();
        KitchenLayers.Define(w.World.Layers);
        LevelLoader.Register(w.World.Resources, new KitchenPrefabs());

        var count = LevelLoader.CountLevels(w.World.Resources);
        for (var n = 1; n <= count; n++)
        {
            var path = Path.Combine(w.World.Resources.Root, LevelLoader.Folder, n + LevelLoader.Extension);
            // Read straight from disk, beside the loader, so the expected counts don't come from
            // the template under test.
            var layout = LevelFileReader.Read(File.ReadAllBytes(path), path, Ingredients.Names, Ingredients.Noodles);
            var level = w.World.Resources.Load<Level>(LevelLoader.Folder + "/" + n)!;
            var kitchen = level.prefab!;
            Assert.True(kitchen.IsTemplate);
            Assert.Equal(layout.Stations.Count, kitchen.GetComponentsInChildren<PlaceBase>(true).Count);
            // Compares sequences, so the trays must keep the file's order as well as their slot
            // counts.
            Assert.Equal(layout.Trays.Select(t => t.Slots), kitchen.GetComponentsInChildren<Selectable>(true).Select(t => t.items.Count));
            Assert.Single(kitchen.GetComponentsInChildren<View>(true), v => v.mainView);
            Assert.Single(kitchen.GetComponentsInChildren<OverlayCameraStacker>(true));
            Assert.Equal(ShaderKind.SkyGradient, level.skybox!.Shader);
        }
        Assert.Empty(w.Errors);
    }

    [Fact]
    public void With_no_level_file_that_can_be_played_the_damaged_one_is_reported_and_a_kitchen_made_for_its_number_plays()
    {
        Directory.CreateDirectory(Path.Combine(root, LevelLoader.Folder));
        var damaged = Path.Combine(root, LevelLoader.Folder, "1.json");
        // Valid JSON that breaks a rule, having no stations, while 2.json is not JSON at all. Only
        // the first is expected in the errors, since level 1 is the one started.
        File.WriteAllText(damaged, """{ "sky": { "top": "#7CC6F2", "bottom": "#FFE7C2" }, "stations": [], "trays": [] }""");
        File.WriteAllText(Path.Combine(root, LevelLoader.Folder, "2.json"), "{");
        using var w = new TestWorld(resourcePath: root);
        w.World.Scenes.SetList(GameScenes.Create());
        TestWorld.EnsureMainThreadContext();
        // The scene list and the main thread context are set up before the load, and a run of
        // frames follows it before anything is checked.
        w.World.Scenes.LoadNow(GoToGameScene.GameSceneIndex);
        w.Frames();

        var error = Assert.Single(w.Errors);
        Assert.True(error.Contains(damaged) && error.Contains("stations must have 1 to 6 entries"), error);
        Assert.Equal(["Level 1 can't be played; a kitchen made for its number is played in its place."], w.Warnings);
        Assert.NotEmpty(EngineObject.FindAllOfType<PlaceBase>());
        Assert.Equal(1, LevelManager.Instance.LevelIndex);
    }

    public void Dispose()
    {
        // A folder that can't be deleted, such as one still in use, is left behind rather than
        // failing the test.
        try { Directory.Delete(root, recursive: true); } catch (IOException) { } catch (UnauthorizedAccessException) { }
    }
}
