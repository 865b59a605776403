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

    /// <summary>The highest level number a file may have; a file numbered past it is left out and reported.</summary>
    public const int LastNumber = 9999;

    // Each kitchen's template is some 1,200 objects: the one in play and the last one stay, so a restart finds its
    // level at once; a level seen again later is read and built anew, as it was the first time.
    private const int LevelsKept = 2;

    public static void Register(ResourceLibrary resources, KitchenPrefabs prefabs) =>
        resources.RegisterLoader<Level>(Extension, file => Load(file, prefabs), LevelsKept);

    public static Level? Load(ResourceFile file, KitchenPrefabs prefabs)
    {
        try
        {
            var (bytes, why) = LevelFileBytes.Read(file.FullPath);
            return Build(ReadPlayable(bytes ?? throw new LevelFileException(file.FullPath, why!), file.FullPath), Path.GetFileName(file.ResourcePath), file.FullPath, prefabs);
        }
        catch (LevelFileException e)
        {
            Log.Error(e.Message);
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
    /// The highest level number with a file. Each run of numbers below it without one is reported here in one line, so
    /// a gap hides no later level; the level manager plays another level under a missing number. Files numbered past
    /// <see cref="LastNumber"/> are reported and left out.
    /// </summary>
    public static int CountLevels(ResourceLibrary resources)
    {
        var folder = Path.Combine(resources.Root, Folder);
        foreach (var file in PastTheLast(folder))
            Log.Warn($"Level file '{file}' is numbered past {LastNumber}, the last level number; it is left out.");
        var numbers = Numbered(folder).Keys.ToList();
        foreach (var (from, to) in Gaps(numbers))
            Log.Warn(from == to
                ? $"Level file '{FileOf(folder, from)}' is missing; level {from} is played with another level's kitchen."
                : $"Level files '{FileOf(folder, from)}' to '{FileOf(folder, to)}' are missing; levels {from} to {to} are played with other levels' kitchens.");
        return numbers.Count == 0 ? 0 : numbers[^1];
    }

    /// <summary>
    /// The level files of a folder by number; names that are not a level number from 1 (such as "02.json") and numbers
    /// past <see cref="LastNumber"/> are left out.
    /// </summary>
    public static SortedDictionary<int, string> Numbered(string folder)
    {
        var numbered = new SortedDictionary<int, string>();
        if (!Directory.Exists(folder)) return numbered;
        foreach (var file in Directory.GetFiles(folder, "*" + Extension))
            if (LevelNumber(Path.GetFileName(file)) is { } n and <= LastNumber) numbered[n] = file;
        return numbered;
    }

    /// <summary>The files of a folder named with a level number past <see cref="LastNumber"/>, in name order.</summary>
    public static List<string> PastTheLast(string folder) => !Directory.Exists(folder) ? [] :
        Directory.GetFiles(folder, "*" + Extension).Where(f => LevelNumber(Path.GetFileName(f)) > LastNumber).Order(StringComparer.Ordinal).ToList();

    /// <summary>The runs of numbers from 1 missing below the highest of <paramref name="sorted"/>, each as its first and last number.</summary>
    public static IEnumerable<(int From, int To)> Gaps(IReadOnlyList<int> sorted)
    {
        var expected = 1;
        foreach (var n in sorted)
        {
            if (n > expected) yield return (expected, n - 1);
            expected = n + 1;
        }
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
