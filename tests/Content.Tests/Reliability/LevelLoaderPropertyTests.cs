using System.Diagnostics;
using System.Text;
using CsCheck;
using Hearth;
using Hotplate.Content;
using TestKit;
using Xunit.Abstractions;

namespace Content.Tests.Reliability;

/// <summary>
/// Whatever a level file holds, the level loader makes a kitchen from it or reports it with one error naming the file,
/// throws nothing, and is done well within a second. Long runs: CsCheck_Time=SECONDS (see docs/reliability.md).
/// </summary>
[Collection(WorldCollection.Name)]
public sealed class LevelLoaderPropertyTests(ITestOutputHelper output)
{
    private static readonly TimeSpan Guard = TimeSpan.FromSeconds(1);

    [Fact]
    public void Any_file_loads_as_a_kitchen_or_as_one_error_naming_it_within_a_second()
    {
        using var w = new TestWorld();
        KitchenLayers.Define(w.World.Layers);
        var prefabs = new KitchenPrefabs();
        var shipped = File.ReadAllBytes(Path.Combine(w.World.Resources.Root, LevelLoader.Folder, "12.json"));
        var path = Path.Combine(w.DataPath, LevelLoader.Folder, "7.json");
        Directory.CreateDirectory(Path.GetDirectoryName(path)!);
        var kitchens = 0;

        LevelFileGen.File(shipped).Sample(bytes =>
        {
            File.WriteAllBytes(path, bytes);
            w.Logs.Clear();
            var clock = Stopwatch.StartNew();
            var level = LevelLoader.Load(new ResourceFile("Levels/7", path), prefabs);
            clock.Stop();

            Assert.True(clock.Elapsed < Guard, $"loading took {clock.Elapsed.TotalMilliseconds:F0} ms");
            if (level is null) Assert.Contains($"Level file '{path}' is invalid: ", Assert.Single(w.Errors));
            else
            {
                Assert.Empty(w.Errors);
                Assert.True(level.prefab!.IsTemplate);
                kitchens++;
                EngineObject.Destroy(level.prefab);
                w.Frames();
            }
        }, output.WriteLine, iter: 3000, threads: 1, print: bytes => Encoding.UTF8.GetString(bytes.AsSpan(0, Math.Min(bytes.Length, 400))));
        output.WriteLine($"{kitchens} of them built kitchens");
    }
}
