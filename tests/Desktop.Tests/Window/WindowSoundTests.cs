using System.Globalization;
using System.Text.RegularExpressions;
using TestKit;

namespace Desktop.Tests;

/// <summary>The built app's sound in a real window: on a sound card (ALSA's null output) it mixes while a level plays.</summary>
[StartsFirst]
public sealed partial class WindowSoundTests : IDisposable
{
    private readonly TempFolder temp = new();

    private AppProcess.Result RunWindowed(Dictionary<string, string?> environment, params string[] arguments) =>
        AppProcess.Run(["--data-dir", temp.File("data"), .. arguments], underXvfb: AppProcess.XvfbRun is not null, environment);

    private string[] Log => File.ReadAllLines(temp.File("data/logs/hotplate.log"));

    [AudioWindowFact]
    public void A_level_plays_its_sound_on_a_real_audio_device()
    {
        // ALSA's null output: a real device as far as the game can tell, that plays to nowhere.
        var home = temp.File("home");
        Directory.CreateDirectory(home);
        File.WriteAllText(Path.Combine(home, ".asoundrc"), "pcm.!default { type null }\n");

        var run = RunWindowed(new() { ["HOME"] = home }, "--autoplay", "win", "--levels", "1", "--frames", "420");

        Assert.True(run.ExitCode == 0, $"exit {run.ExitCode}: {run.Error}");
        var log = Log;
        Assert.Contains(log, line => line.Contains(" INFO Sound plays on the default audio device"));
        Assert.DoesNotContain(log, line => line.Contains(" WARN ") || line.Contains(" ERROR "));
        var opened = log.Single(line => line.Contains(" INFO Sound plays on the default audio device"));
        var closed = log.Single(line => PlayedLine().IsMatch(line));
        var played = double.Parse(PlayedLine().Match(closed).Groups[1].Value, CultureInfo.InvariantCulture);
        // The null output has no clock: the sound must still keep to the wall clock, neither racing ahead nor stalling.
        var open = (Time(closed) - Time(opened)).TotalSeconds;
        Assert.True(played > 3 && played < open * 1.1 + 1, $"{played} s of sound in {open:0.0} s");
    }

    private static DateTimeOffset Time(string logLine) => DateTimeOffset.Parse(logLine[..logLine.IndexOf(' ')], CultureInfo.InvariantCulture);

    [GeneratedRegex(@"The audio device played ([0-9.]+) s of sound")]
    private static partial Regex PlayedLine();

    public void Dispose() => temp.Dispose();
}
