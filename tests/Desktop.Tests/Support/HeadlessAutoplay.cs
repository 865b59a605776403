namespace Desktop.Tests;

/// <summary>
/// The built-in player run headless in a process of its own, from a data folder of the test's, as the command line
/// starts it: its own process keeps its world apart from every other test's, so these tests run side by side.
/// </summary>
public sealed class HeadlessAutoplay : IDisposable
{
    private readonly TempFolder temp = new();

    public string Data => temp.File("data");

    public void WriteSaves(string json)
    {
        Directory.CreateDirectory(Path.Combine(Data, "saves"));
        File.WriteAllText(Path.Combine(Data, "saves", "SAVES.json"), json);
    }

    /// <summary>Plays with <paramref name="arguments"/>; the exit code, what it wrote to standard error, the saves and the log.</summary>
    public (int Code, string Error, string Saves, string Log) Run(params string[] arguments)
    {
        var run = AppProcess.Run([.. arguments, "--headless", "--data-dir", Data]);
        return (run.ExitCode, run.Error, File.ReadAllText(Path.Combine(Data, "saves", "SAVES.json")),
            File.ReadAllText(Path.Combine(Data, "logs", "hotplate.log")));
    }

    public void Dispose() => temp.Dispose();
}
