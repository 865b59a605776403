using System.Globalization;
using Hearth;
using Orvane.Scriptable;

namespace Hotplate.Content;

/// <summary>
/// Makes level assets from the level files among the packaged resources, and for every other number a kitchen made for
/// it (<see cref="LevelGenerator"/>), so the game offers a level under every number. A file that cannot be read, is not
/// a valid level, cannot be built or cannot be won is reported with one error line naming it and the fault, and its
/// number is played with the kitchen made for it.
/// </summary>
public static class LevelLoader
{
    public const string Extension = ".json";
    public const string Folder = "Levels";

    // Each kitchen's template is some 1,200 objects: the one in play and the last one stay, so a restart finds its
    // level at once; a level seen again later is read and built anew, as it was the first time.
    private const int LevelsKept = 2;

    /// <summary>The level count the level manager is given: every number has a level.</summary>
    public const int EveryNumber = int.MaxValue;

    public static void Register(ResourceLibrary resources, KitchenPrefabs prefabs) =>
        resources.RegisterLoader<Level>(Extension, file => Load(file, prefabs), LevelsKept, path => Made(path, resources, prefabs));

    /// <summary>The kitchen made for the number of a path such as "Levels/31"; none for any other path.</summary>
    private static Level? Made(string path, ResourceLibrary resources, KitchenPrefabs prefabs)
    {
        var prefix = Folder + "/";
        if (!path.StartsWith(prefix, StringComparison.Ordinal) || LevelNumber(path[prefix.Length..] + Extension) is not { } number) return null;
        var file = FileOf(Path.Combine(resources.Root, Folder), number);
        if (File.Exists(file)) Log.Warn($"Level {number} can't be played; a kitchen made for its number is played in its place.");
        try
        {
            return LevelBuilder.Build(LevelGenerator.For(number), number.ToString(CultureInfo.InvariantCulture), prefabs);
        }
        catch (Exception e) when (e is not OutOfMemoryException)
        {
            Log.Error($"The kitchen for level {number} could not be made ({e.GetType().Name}: {e.Message}).");
            return null;
        }
    }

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
    /// no later level; the missing number is played with a kitchen made for it.
    /// </summary>
    public static int CountLevels(ResourceLibrary resources)
    {
        var folder = Path.Combine(resources.Root, Folder);
        var numbers = Numbered(folder).Keys.ToHashSet();
        var count = numbers.Count == 0 ? 0 : numbers.Max();
        for (var n = 1; n < count; n++)
            if (!numbers.Contains(n))
                Log.Warn($"Level file '{FileOf(folder, n)}' is missing; level {n} is played with a kitchen made for its number.");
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
        return stem.Length is > 0 and <= 10 && stem[0] != '0' && stem.All(char.IsAsciiDigit)
            && int.TryParse(stem, NumberStyles.None, CultureInfo.InvariantCulture, out var number)
            ? number
            : null;
    }

    public static string FileOf(string folder, int number) => Path.Combine(folder, number.ToString(CultureInfo.InvariantCulture) + Extension);
}
