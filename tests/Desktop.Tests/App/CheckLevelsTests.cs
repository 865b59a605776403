/*
 * Runs --check-levels on the shipped levels and on folders built for each test, and compares the
 * lines it prints. The command prints a line of measures for each level it can read, a line for
 * each problem and a summary last; the helpers tell these apart. Problems with levels go to
 * standard output and end in ExitCodes.LevelProblems.
 */
using System.CommandLine;
using Hotplate.App;
using TestKit;

namespace Desktop.Tests;

/// <summary>`--check-levels` run in-process: the shipped levels pass, and a folder of bad ones is named file by file.</summary>
[Collection(WorldCollection.Name)]
public sealed class CheckLevelsTests : IDisposable
{
    /// <summary>
    /// A piece of JSON without outer braces, spliced into the levels written below so that the sky
    /// is not among their faults.
    /// </summary>
    private const string Sky = """ "sky": { "top": "#7CC6F2", "bottom": "#FFE7C2" } """;
    private readonly TempFolder temp = new();
    private readonly StringWriter output = new();
    private readonly StringWriter error = new();

    private int Run(params string[] arguments) =>
        AppCommand.Create(Launcher.Run).Parse(arguments).Invoke(new InvocationConfiguration { Output = output, Error = error });

    /// <summary>
    /// Measures start with the bare file name, as in "1.json: 4 pieces", while problems start with
    /// the folder's path, so the anchored pattern matches only the former.
    /// </summary>
    private static bool IsMeasures(string line) => System.Text.RegularExpressions.Regex.IsMatch(line, @"^\d+\.json: \d+ pieces");

    /// <summary>
    /// Splits the captured text again on each use, so it must be read after the run.
    /// </summary>
    private string[] Lines => output.ToString().Split('\n', StringSplitOptions.RemoveEmptyEntries | StringSplitOptions.TrimEntries);

    [Fact]
    public void The_shipped_levels_pass()
    {
        Assert.Equal(ExitCodes.Ok, Run("--check-levels"));

        Assert.Matches(@"^Checked \d+ level files in .*Levels: no problems\.$", Lines[^1]);
        // One line is the summary, so the others must equal the number of files: each shipped
        // level is measured and none has a problem line.
        Assert.Equal(Directory.GetFiles(LevelCheckCommand.ShippedLevels, "*.json").Length, Lines.Length - 1);
        Assert.Matches(@"^1\.json: 4 pieces, 1 station, 1 tray, .*; choice gap 0 \(best 4: 3 stars, naive 4: 3\)$", Lines[0]);
    }

    [Fact]
    public void Every_problem_is_one_line_with_its_file_then_a_summary()
    {
        var folder = temp.File("levels");
        Directory.CreateDirectory(folder);
        File.Copy(Path.Combine(LevelCheckCommand.ShippedLevels, "1.json"), Path.Combine(folder, "1.json"));
        File.WriteAllText(Path.Combine(folder, "3.json"), "{ \"sky\": ");
        // Has two faults at once: the only station does not take noodles, and so 0 of the 4 pieces
        // can be placed where a win needs 2.
        File.WriteAllText(Path.Combine(folder, "4.json"), $$"""{ {{Sky}}, "stations": [{ "kind": "grill", "position": [0, 0], "grid": [1, 1] }], "trays": [{ "ingredient": "noodles", "slots": 4 }] }""");
        // Readable and winnable, but with 5 pieces the cook button comes in at 2, which already
        // wins, so there is no way to lose.
        File.WriteAllText(Path.Combine(folder, "5.json"), $$"""{ {{Sky}}, "stations": [{ "kind": "grill", "position": [0, 0], "grid": [3, 3] }], "trays": [{ "ingredient": "patty", "slots": 5 }] }""");
        File.WriteAllText(Path.Combine(folder, "level6.json"), "{}");

        Assert.Equal(ExitCodes.LevelProblems, Run("--check-levels", folder));

        // Five files were written, and 2.json is the gap. The six problems are one each for
        // level6, 2, 3 and 5 and two for 4. The line for 3.json is cut at its first bracket, so
        // the detail after it is not compared.
        Assert.Equal(
        [
            $"{folder}/level6.json: the name is not a level number; level files are named 1.json, 2.json and so on",
            $"{folder}/2.json: it is missing; levels are numbered from 1 without gaps",
            $"{folder}/3.json: it is not valid JSON at line 1, column 10",
            $"{folder}/4.json: trays[0] offers noodles, which no station that is on takes",
            $"{folder}/4.json: it cannot be won: its stations hold at most 0 of the 4 pieces at once, and a win needs 2",
            $"{folder}/5.json: it cannot be lost: the cook button comes in at 2 of the 5 pieces, which already wins; pick another total (see the level guide, LEVELS.md beside the game)",
            $"Checked 5 level files in {folder}: 6 problems.",
        ], Lines.Where(l => !IsMeasures(l)).Select(l => l.StartsWith($"{folder}/3.json", StringComparison.Ordinal) ? l[..l.IndexOf(" (", StringComparison.Ordinal)] : l));
        // Every file that reads is measured, the faulty ones too, so a designer sees what to mend.
        Assert.Equal(["1.json", "4.json", "5.json"], Lines.Where(IsMeasures).Select(l => l[..l.IndexOf(':')]));
    }

    [Theory]
    [InlineData("nowhere", "there is no such folder")]
    [InlineData("1.json", "it is a file; give the folder of level files")]
    public void A_folder_that_is_not_there_is_a_problem(string name, string said)
    {
        var missing = temp.File(name);
        // The .json case needs the path to exist as a file, so a valid level is copied there; the
        // fault is then that it is no folder, not what it holds.
        if (name.EndsWith(".json", StringComparison.Ordinal)) File.Copy(Path.Combine(LevelCheckCommand.ShippedLevels, "1.json"), missing);

        Assert.Equal(ExitCodes.LevelProblems, Run("--check-levels", missing));
        Assert.Equal([$"{missing}: {said}", $"Checked 0 level files in {missing}: 1 problem."], Lines);
    }

    [Theory]
    [InlineData(new string[0], "it holds no level files", "Checked 0 level files")]
    [InlineData(new[] { "level1.json" }, "none of its level files is named by a level number", "Checked 1 level file")]
    public void A_folder_without_numbered_levels_says_what_it_holds(string[] names, string said, string summary)
    {
        var folder = temp.File("levels");
        Directory.CreateDirectory(folder);
        foreach (var name in names) File.Copy(Path.Combine(LevelCheckCommand.ShippedLevels, "1.json"), Path.Combine(folder, name));

        Assert.Equal(ExitCodes.LevelProblems, Run("--check-levels", folder));
        Assert.Contains($"{folder}: {said}", Lines);
        // Each misnamed file is a problem of its own and the folder adds one: no files give 0 + 1
        // = 1, one misnamed file gives 1 + 1 = 2. The text stops at "problem" so that it fits both
        // singular and plural.
        Assert.StartsWith($"{summary} in {folder}: {names.Length + 1} problem", Lines[^1]);
    }

    public void Dispose()
    {
        temp.Dispose();
        output.Dispose();
        error.Dispose();
    }
}
