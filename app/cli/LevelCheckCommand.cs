using Hearth;
using Hotplate.Content;

namespace Hotplate.App;

/// <summary>
/// `--check-levels [DIR]`: checks every level file of a folder (the shipped levels by default), prints each level's
/// measures, one line per problem and a summary (the shipped levels are numbered from 1, a folder given from its
/// lowest number), and fails on any problem. It builds the kitchens in a world of its own on a scratch data
/// folder, so the player's saves and logs are never touched.
/// </summary>
public static class LevelCheckCommand
{
    public static string ShippedLevels => Path.Combine(AppContext.BaseDirectory, "resources", LevelLoader.Folder);

    public static int Run(string? folder, TextWriter output)
    {
        var target = Path.GetFullPath(folder ?? ShippedLevels);
        var scratch = Path.Combine(Path.GetTempPath(), "hotplate-check-" + Guid.NewGuid().ToString("N"));
        try
        {
            using var world = World.Create(new WorldOptions { DataPath = scratch, ConsoleLog = false });
            var (files, problems, measures) = LevelFolderCheck.Run(target, fromOne: folder is null);
            foreach (var (file, measure) in measures) output.WriteLine($"{Path.GetFileName(file)}: {measure}");
            foreach (var problem in problems) output.WriteLine(problem);
            var found = problems.Count switch { 0 => "no problems", 1 => "1 problem", var n => $"{n} problems" };
            output.WriteLine($"Checked {files} level file{(files == 1 ? "" : "s")} in {target}: {found}.");
            return problems.Count == 0 ? ExitCodes.Ok : ExitCodes.LevelProblems;
        }
        finally
        {
            try { Directory.Delete(scratch, recursive: true); } catch (IOException) { } catch (UnauthorizedAccessException) { }
        }
    }
}
