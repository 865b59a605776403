namespace Desktop.Tests;

/// <summary>The built app in a real window on a machine without a sound card: it says so once and plays on.</summary>
public sealed class NoAudioDeviceTests : IDisposable
{
    private readonly TempFolder temp = new();

    private AppProcess.Result RunWindowed(Dictionary<string, string?> environment, params string[] arguments) =>
        AppProcess.Run(["--data-dir", temp.File("data"), .. arguments], underXvfb: AppProcess.XvfbRun is not null, environment);

    private string[] Log => File.ReadAllLines(temp.File("data/logs/hotplate.log"));

    [WindowFact]
    public void Without_an_audio_device_the_game_warns_once_and_plays_on_silently()
    {
        var noConfig = temp.File("empty-alsa.conf");
        File.WriteAllText(noConfig, "");
        var run = RunWindowed(new()
        {
            ["ALSA_CONFIG_PATH"] = noConfig,
            ["PULSE_SERVER"] = "unix:/nonexistent",
            ["JACK_NO_START_SERVER"] = "1",
        }, "--frames", "90");

        Assert.True(run.ExitCode == 0, $"exit {run.ExitCode}: {run.Error}");
        var warnings = Log.Where(line => line.Contains(" WARN ")).ToArray();
        Assert.Equal(["No audio device could be opened; the game plays on without sound."], warnings.Select(w => w[(w.IndexOf(" WARN ") + 6)..]));
        Assert.Contains(Log, line => line.Contains(" INFO Hotplate ended after 90 frames"));
        // ALSA's own thirty lines about it buried that warning on the terminal.
        Assert.DoesNotContain("ALSA lib", run.Error);
    }

    public void Dispose() => temp.Dispose();
}
