using System.Globalization;
using Hearth;
using Orvane.Scriptable;

namespace Hotplate.Content;

/// <summary>
/// Makes level assets from the level files among the packaged resources. A file that cannot be read or is not a
/// valid level is reported with one error line naming it and the fault, and reads as missing, so the level manager
/// skips it like a level that is not there.
/// </summary>
public static class LevelLoader
{
    public const string Extension = ".json";
    public const string Folder = "Levels";

    public static void Register(ResourceLibrary resources, KitchenPrefabs prefabs) =>
        resources.RegisterLoader<Level>(Extension, file => Load(file, prefabs));

    public static Level? Load(ResourceFile file, KitchenPrefabs prefabs)
    {
        try
        {
            var layout = LevelFileReader.Read(file.ReadBytes(), file.FullPath, Ingredients.Names, Ingredients.Noodles);
            return LevelBuilder.Build(layout, Path.GetFileName(file.ResourcePath), prefabs);
        }
        catch (LevelFileException e)
        {
            Log.Error(e.Message);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Error(new LevelFileException(file.FullPath, $"it cannot be read ({e.Message})").Message);
        }
        return null;
    }

    /// <summary>Levels are numbered from 1 without gaps: the count is the last N for which N.json and all before it exist.</summary>
    public static int CountLevels(ResourceLibrary resources)
    {
        var folder = Path.Combine(resources.Root, Folder);
        var count = 0;
        while (File.Exists(Path.Combine(folder, (count + 1).ToString(CultureInfo.InvariantCulture) + Extension))) count++;
        return count;
    }
}
