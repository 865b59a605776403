namespace Desktop.Tests;

/// <summary>
/// The built app in a real window under Xvfb, pressed with real X input (xdotool): a click whose press and release
/// arrive together, between two frames, still lands. <see cref="WindowMoveAndClickTests"/> has the click that comes
/// with the move to it, in a class of its own so that the two sessions run side by side.
/// </summary>
public sealed class WindowInputTests : IDisposable
{
    private readonly TempFolder temp = new();

    public void Dispose() => temp.Dispose();

    // Points are the window's own pixels of a 540 x 960 window (half the logical screen): the "Tap to start" prompt,
    // the pause menu's "Quit" (Esc opens the menu in the kitchen view) and the quit question's "Quit" button.
    private const string Script = XvfbScript.GameStart + """
        tap() { xdotool mousemove --window $wid $1 $2; sleep 0.2; xdotool mousedown 1 mouseup 1; }
        waitfor 'Start$'
        sleep 0.5
        tap 270 680
        waitfor 'Play$'
        xdotool key --window $wid Escape
        sleep 0.5
        tap 270 615
        sleep 0.3
        tap 360 485
        for i in $(seq 1 100); do kill -0 $game 2>/dev/null || break; sleep 0.05; done
        if kill -0 $game 2>/dev/null; then echo "still running after Quit"; kill $game; exit 3; fi
        wait $game
        """;

    [XInputFact]
    public void Clicks_with_press_and_release_together_start_the_level_and_quit_from_the_quit_question()
    {
        var run = XvfbScript.Run(Script, temp.File("data"));
        run.AssertSucceeded();
        Assert.Contains("INFO Play", run.Said);
    }
}
