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

    /// <summary>The highest level number a file may have; a file numbered past it is left out and reported.</summary>
    public const int LastNumber = 9999;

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
        if (number <= LastNumber && File.Exists(FileOf(Path.Combine(resources.Root, Folder), number)))
            Log.Warn($"Level {number} can't be played; a kitchen made for its number is played in its place.");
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
    /// a gap hides no later level; a missing number is played with the kitchen made for it. Files numbered past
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
                ? $"Level file '{FileOf(folder, from)}' is missing; level {from} is played with a kitchen made for its number."
                : $"Level files '{FileOf(folder, from)}' to '{FileOf(folder, to)}' are missing; levels {from} to {to} are played with kitchens made for their numbers.");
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

    /// <summary>
    /// The runs of numbers from <paramref name="lowest"/> missing below the highest of <paramref name="sorted"/>, each as
    /// its first and last number.
    /// </summary>
    public static IEnumerable<(int From, int To)> Gaps(IReadOnlyList<int> sorted, int lowest = 1)
    {
        var expected = lowest;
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
        return stem.Length is > 0 and <= 10 && stem[0] != '0' && stem.All(char.IsAsciiDigit)
            && int.TryParse(stem, NumberStyles.None, CultureInfo.InvariantCulture, out var number)
            ? number
            : null;
    }

    public static string FileOf(string folder, int number) => Path.Combine(folder, number.ToString(CultureInfo.InvariantCulture) + Extension);
}
