using System.Diagnostics;
using TestKit;
using Xunit.Abstractions;
using static Desktop.Tests.AppWait;

namespace Desktop.Tests;

/// <summary>How quickly the game goes when its window is closed while the sound plays.</summary>
[StartsFirst]
public sealed class WindowQuitTests(ITestOutputHelper output) : IDisposable
{
    private readonly TempFolder temp = new();
    private readonly XServer x = XServer.Available ? new XServer() : null!;
    private readonly IDisposable gate = TimingGate.Timing();

    [XAudioWindowFact]
    public void Closed_while_sound_plays_on_an_output_without_a_clock_the_sound_adds_little_to_the_quit()
    {
        // ALSA's null output asks for sound as fast as it is made, so the device thread is held back to real time
        // inside the audio library's lock: the case where closing the device waited seconds for that lock.
        var nullOutput = temp.File("null-output");
        Directory.CreateDirectory(nullOutput);
        File.WriteAllText(Path.Combine(nullOutput, ".asoundrc"), "pcm.!default { type null }\n");
        // Beside it, the same quit with no audio device at all: the shared machine's load slows both alike.
        var noDevice = temp.File("no-device.conf");
        File.WriteAllText(noDevice, "");
        var withSound = new Dictionary<string, string?> { ["HOME"] = nullOutput };
        var silent = new Dictionary<string, string?>
        {
            ["ALSA_CONFIG_PATH"] = noDevice,
            ["PULSE_SERVER"] = "unix:/nonexistent",
            ["JACK_NO_START_SERVER"] = "1",
        };

        var sounding = new List<TimeSpan>();
        var without = new List<TimeSpan>();
        for (var run = 1; run <= 3; run++)
        {
            sounding.Add(CloseWhileRunning(withSound, temp.File($"sound{run}"), expectSound: true));
            without.Add(CloseWhileRunning(silent, temp.File($"silent{run}"), expectSound: false));
        }

        // The quickest of each shows what the game itself takes, since load only ever adds to it; the sound's share
        // is its fade to silence (at most 120 ms) and closing the device. A device that holds the quit up for
        // seconds shows in any run.
        var said = $"with sound {Milliseconds(sounding)} ms, without an audio device {Milliseconds(without)} ms";
        output.WriteLine(said);
        Assert.True(sounding.Min() - without.Min() < TimeSpan.FromMilliseconds(150), said);
        Assert.True(sounding.Max() < TimeSpan.FromSeconds(2), said);
    }

    private static string Milliseconds(IEnumerable<TimeSpan> times) => string.Join(", ", times.Select(t => $"{t.TotalMilliseconds:0}"));

    private TimeSpan CloseWhileRunning(Dictionary<string, string?> environment, string data, bool expectSound)
    {
        string LogText() => File.ReadAllText(Path.Combine(data, "logs", "hotplate.log"));
        using var app = x.StartApp(environment, "--data-dir", data);
        var window = x.WaitForWindow();
        WaitFor(() => LogText().Contains(expectSound ? " INFO Sound plays on the default audio device" : " WARN No audio device could be opened"));
        // Enter skips the title card, as a player may; a key that comes too early only leaves it its second and a half.
        x.XDoTool("key", "--window", window, "Return");
        // The title scene has started: the frame in hand at the close is an ordinary one, not the scene's loading.
        WaitFor(() => LogText().Contains(" INFO Start"));
        // Past the half second of sound the device is given ahead, so that it now waits on the clock.
        Thread.Sleep(800);

        // Timed from the moment the request is with the X server, as a close button's is.
        x.Close(window);
        var clock = Stopwatch.StartNew();
        while (!app.HasExited && clock.Elapsed < TimeSpan.FromSeconds(30)) Thread.Sleep(2);
        var quit = clock.Elapsed;

        Assert.True(app.HasExited, "the game did not end within 30 s of its window closing");
        Assert.Equal(0, app.ExitCode);
        if (expectSound) Assert.Contains(" INFO The audio device played", LogText());
        return quit;
    }

    public void Dispose()
    {
        x?.Dispose();
        temp.Dispose();
        gate.Dispose();
    }
}
