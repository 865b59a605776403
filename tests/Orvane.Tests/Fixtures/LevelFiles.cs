using System.Numerics;
using Hearth;
using Orvane.Scriptable;
using TestKit;

namespace Orvane.Tests.Fixtures;

/// <summary>
/// A temporary resource folder of level files and a loader for them. A file's text is the name of the level's content object,
/// "no prefab" for a level without a template, or "damaged" for a file the loader refuses. Every level has a sky.
/// </summary>
internal sealed class LevelFiles : IDisposable
{
    public string Root { get; } = Path.Combine(Path.GetTempPath(), "hotplate-levels-" + Guid.NewGuid().ToString("N"));

    public LevelFiles(params (int index, string text)[] levels)
    {
        Directory.CreateDirectory(Path.Combine(Root, "Levels"));
        foreach (var (index, text) in levels) File.WriteAllText(Path.Combine(Root, "Levels", $"{index}.json"), text);
    }

    public LevelFiles(int count) : this(Enumerable.Range(1, count).Select(i => (i, $"Kitchen {i}")).ToArray())
    {
    }

    /// <summary>A test world over this folder with the level loader registered.</summary>
    public TestWorld World()
    {
        var w = new TestWorld(resourcePath: Root);
        Register(w);
        return w;
    }

    public void Register(TestWorld w) => w.World.Resources.RegisterLoader<Level>(".json", Load);

    private static Level Load(ResourceFile file)
    {
        var text = file.ReadText().Trim();
        if (text == "damaged") throw new FormatException("no kitchen in it");
        var level = new Level { Name = "Level " + Path.GetFileName(file.ResourcePath), skybox = new Material("Sky " + Path.GetFileName(file.ResourcePath)) };
        if (text == "no prefab") return level;
        level.prefab = GameObject.CreateTemplate(text);
        level.prefab.Transform.LocalPosition = new Vector3(1, 2, 3);
        level.prefab.Transform.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitY, 0.5f);
        new GameObject("Station", level.prefab.Transform);
        return level;
    }

    public void Dispose()
    {
        try { Directory.Delete(Root, recursive: true); } catch (IOException) { } catch (UnauthorizedAccessException) { }
    }
}
