using System.Diagnostics;
using static Desktop.Tests.AppWait;

namespace Desktop.Tests;

/// <summary>How quickly the game goes when its window is closed while the sound plays.</summary>
public sealed class WindowQuitTests : IDisposable
{
    private readonly TempFolder temp = new();
    private readonly XServer x = XServer.Available ? new XServer() : null!;

    [XAudioWindowFact]
    public void Closed_while_sound_plays_on_an_output_without_a_clock_the_game_is_gone_within_300_ms()
    {
        // ALSA's null output asks for sound as fast as it is made, so the device thread is held back to real time
        // inside the audio library's lock: the case where closing the device waited seconds for that lock.
        var home = temp.File("home");
        Directory.CreateDirectory(home);
        File.WriteAllText(Path.Combine(home, ".asoundrc"), "pcm.!default { type null }\n");

        // Three quits: the quickest shows what the game itself takes, since the shared machine's load only ever adds
        // to it; a device that holds the quit up for seconds shows in any of them.
        var quits = Enumerable.Range(1, 3).Select(run => CloseWhileSoundPlays(home, temp.File($"data{run}"))).ToArray();

        var said = $"the game took {string.Join(", ", quits.Select(q => $"{q.TotalMilliseconds:0}"))} ms to end after its window closed";
        Assert.True(quits.Min() < TimeSpan.FromMilliseconds(300), said);
        Assert.True(quits.Max() < TimeSpan.FromSeconds(2), said);
    }

    private TimeSpan CloseWhileSoundPlays(string home, string data)
    {
        string LogText() => File.ReadAllText(Path.Combine(data, "logs", "hotplate.log"));
        using var app = x.StartApp(new Dictionary<string, string?> { ["HOME"] = home }, "--data-dir", data);
        var window = x.WaitForWindow();
        WaitFor(() => LogText().Contains(" INFO Sound plays on the default audio device"));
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
        Assert.Contains(" INFO The audio device played", LogText());
        return quit;
    }

    public void Dispose()
    {
        x?.Dispose();
        temp.Dispose();
    }
}
