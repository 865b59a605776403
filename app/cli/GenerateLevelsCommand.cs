using System.Globalization;
using Hotplate.Content;

namespace Hotplate.App;

/// <summary>
/// `--generate-levels FROM TO DIR`: writes the kitchens the game makes for the numbers FROM to TO as ordinary level
/// files in DIR, so a designer can take one, edit it and ship it. Files already there are never overwritten.
/// </summary>
public static class GenerateLevelsCommand
{
    /// <summary>What is wrong with the three values, or none.</summary>
    public static string? Problem(IReadOnlyList<string> values)
    {
        if (values.Count != 3) return "--generate-levels takes three values: --generate-levels FROM TO DIR.";
        // A level file may be numbered up to the last number; past it the game makes its kitchens itself.
        if (!int.TryParse(values[0], NumberStyles.None, CultureInfo.InvariantCulture, out var from) || from is < 1 or > LevelLoader.LastNumber
            || !int.TryParse(values[1], NumberStyles.None, CultureInfo.InvariantCulture, out var to) || to is < 1 or > LevelLoader.LastNumber)
            return $"--generate-levels writes level files, numbered from 1 to {LevelLoader.LastNumber}: '{values[0]}' and '{values[1]}' must both be such numbers.";
        if (from > to) return $"--generate-levels goes from FROM up to TO: {from} is above {to}.";
        return string.IsNullOrWhiteSpace(values[2]) ? "--generate-levels needs a folder to write to: --generate-levels FROM TO DIR." : null;
    }

    public static int Run(IReadOnlyList<string> values, TextWriter output, TextWriter error)
    {
        var (from, to) = (int.Parse(values[0], CultureInfo.InvariantCulture), int.Parse(values[1], CultureInfo.InvariantCulture));
        var folder = Path.GetFullPath(values[2]);
        try
        {
            if (File.Exists(folder)) return Fail(error, $"'{folder}' is a file; give a folder for the level files.");
            var taken = Numbers(from, to).Select(n => LevelLoader.FileOf(folder, n)).FirstOrDefault(File.Exists);
            if (taken is not null) return Fail(error, $"'{taken}' is already there; nothing was written. Give a folder without those levels.");
            Directory.CreateDirectory(folder);
            foreach (var n in Numbers(from, to))
                File.WriteAllText(LevelLoader.FileOf(folder, n), LevelFileWriter.Write(LevelGenerator.For(n)));
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return Fail(error, $"The level files could not be written to '{folder}': {e.Message}");
        }
        var count = to - from + 1;
        output.WriteLine($"Wrote {count} level file{(count == 1 ? "" : "s")}, {from} to {to}, in {folder}.");
        return ExitCodes.Ok;
    }

    private static IEnumerable<int> Numbers(int from, int to) => Enumerable.Range(0, to - from + 1).Select(i => from + i);

    private static int Fail(TextWriter error, string message)
    {
        error.WriteLine(message);
        return ExitCodes.StartFailed;
    }
}
