using System.Globalization;
using Hearth;
using Orvane.Scriptable;

namespace Hotplate.Content;

/// <summary>
/// Makes level assets from the level files among the packaged resources. A file that cannot be read, is not a valid
/// level, cannot be built or cannot be won is reported with one error line naming it and the fault, and reads as
/// missing; the level manager then plays another level under its number.
/// </summary>
public static class LevelLoader
{
    public const string Extension = ".json";
    public const string Folder = "Levels";

    // Each kitchen's template is some 1,200 objects: the one in play and the last one stay, so a restart finds its
    // level at once; a level seen again later is read and built anew, as it was the first time.
    private const int LevelsKept = 2;

    public static void Register(ResourceLibrary resources, KitchenPrefabs prefabs) =>
        resources.RegisterLoader<Level>(Extension, file => Load(file, prefabs), LevelsKept);

    public static Level? Load(ResourceFile file, KitchenPrefabs prefabs)
    {
        try
        {
            return Build(ReadPlayable(file.ReadBytes(), file.FullPath), Path.GetFileName(file.ResourcePath), file.FullPath, prefabs);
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

    /// <summary>A level file's layout when it reads and can be won; otherwise a <see cref="LevelFileException"/>.</summary>
    public static LevelLayout ReadPlayable(byte[] bytes, string path)
    {
        var layout = LevelFileReader.Read(bytes, path, Ingredients.Names, Ingredients.Noodles);
        return LevelChecker.WinFault(layout) is { } fault ? throw new LevelFileException(path, fault) : layout;
    }

    /// <summary>The level asset of a layout; a builder fault is the file's fault, reported as one.</summary>
    public static Level Build(LevelLayout layout, string name, string path, KitchenPrefabs prefabs)
    {
        try
        {
            return LevelBuilder.Build(layout, name, prefabs);
        }
        catch (Exception e) when (e is not OutOfMemoryException)
        {
            throw new LevelFileException(path, $"it cannot be built ({e.GetType().Name}: {e.Message})", e);
        }
    }

    /// <summary>
    /// The highest level number with a file. Each number below it without one is reported once here, so a gap hides
    /// no later level; the level manager plays another level under the missing number.
    /// </summary>
    public static int CountLevels(ResourceLibrary resources)
    {
        var folder = Path.Combine(resources.Root, Folder);
        var numbers = Numbered(folder).Keys.ToHashSet();
        var count = numbers.Count == 0 ? 0 : numbers.Max();
        for (var n = 1; n < count; n++)
            if (!numbers.Contains(n))
                Log.Warn($"Level file '{FileOf(folder, n)}' is missing; level {n} is played with another level's kitchen.");
        return count;
    }

    /// <summary>The level files of a folder by number; names that are not a level number from 1 (such as "02.json") are left out.</summary>
    public static SortedDictionary<int, string> Numbered(string folder)
    {
        var numbered = new SortedDictionary<int, string>();
        if (!Directory.Exists(folder)) return numbered;
        foreach (var file in Directory.GetFiles(folder, "*" + Extension))
            if (LevelNumber(Path.GetFileName(file)) is { } n) numbered[n] = file;
        return numbered;
    }

    /// <summary>The number a level file's name gives it ("12.json" is 12), or none for any other name.</summary>
    public static int? LevelNumber(string fileName)
    {
        var stem = fileName.EndsWith(Extension, StringComparison.Ordinal) ? fileName[..^Extension.Length] : "";
        return stem.Length is > 0 and < 10 && stem[0] != '0' && stem.All(char.IsAsciiDigit)
            ? int.Parse(stem, CultureInfo.InvariantCulture)
            : null;
    }

    public static string FileOf(string folder, int number) => Path.Combine(folder, number.ToString(CultureInfo.InvariantCulture) + Extension);
}
