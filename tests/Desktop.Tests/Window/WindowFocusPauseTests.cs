namespace Desktop.Tests;

/// <summary>
/// The real window losing the focus to another X window (a small xmessage beside it) while a level plays: the game
/// pauses, unless settings/audio.json asks it to play in the background.
/// </summary>
public sealed class WindowFocusPauseTests : IDisposable
{
    private readonly TempFolder temp = new();

    public void Dispose() => temp.Dispose();

    private const string Script = XvfbScript.GameStart + """
        waitfor 'Start$'
        xdotool windowfocus --sync $wid
        sleep 0.5
        xdotool key --window $wid Return
        waitfor 'Play$'
        xmessage -geometry 200x80+600+40 other > /dev/null 2>&1 &
        other=$!
        xdotool windowfocus --sync "$(xdotool search --sync --name xmessage | head -1)"
        sleep 1.5
        kill $other
        kill $game
        wait $game || true
        """;

    [XFocusTheory]
    [InlineData(false)]
    [InlineData(true)]
    public void Losing_the_focus_to_another_window_pauses_unless_playing_in_the_background(bool playInBackground)
    {
        var data = temp.File("data");
        Directory.CreateDirectory(Path.Combine(data, "settings"));
        if (playInBackground) File.WriteAllText(Path.Combine(data, "settings", "audio.json"), """{ "playInBackground": true }""");
        XvfbScript.Run(Script, data).AssertSucceeded();
        var paused = XvfbScript.Log(data).Contains("Paused: the window lost the focus");
        Assert.True(paused != playInBackground, XvfbScript.Log(data));
    }
}
