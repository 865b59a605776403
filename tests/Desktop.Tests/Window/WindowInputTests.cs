namespace Desktop.Tests;

/// <summary>
/// The built app in a real window under Xvfb, pressed with real X input (xdotool): a click whose press and release
/// arrive together, between two frames, still lands, and so does one that comes with the move to it.
/// </summary>
public sealed class WindowInputTests : IDisposable
{
    private readonly TempFolder temp = new();

    public void Dispose() => temp.Dispose();

    // Points are the window's own pixels of a 540 x 960 window (half the logical screen): the "Tap to start" prompt,
    // the pause menu's "Quit" (Esc opens the menu in the kitchen view) and the quit question's "Quit" button.
    private const string Script = """
        set -e
        dotnet "$APP" --data-dir "$DATA" --window 540x960 > "$DATA/out.txt" 2>&1 &
        game=$!
        wid=$(xdotool search --sync --name Hotplate | head -1)
        log="$DATA/logs/hotplate.log"
        waitfor() { for i in $(seq 1 200); do grep -q "INFO $1\$" "$log" 2>/dev/null && return 0; sleep 0.05; done; echo "no $1 in the log"; kill $game; exit 2; }
        tap() { xdotool mousemove --window $wid $1 $2; sleep 0.2; xdotool mousedown 1 mouseup 1; }
        waitfor Start
        sleep 0.5
        tap 270 680
        waitfor Play
        xdotool key --window $wid Escape
        sleep 0.5
        tap 270 615
        sleep 0.3
        tap 360 485
        for i in $(seq 1 100); do kill -0 $game 2>/dev/null || break; sleep 0.05; done
        if kill -0 $game 2>/dev/null; then echo "still running after Quit"; kill $game; exit 3; fi
        wait $game
        """;

    // Gear, the "Haptic clicks" row and Done of the settings panel, each reached and clicked at once (as a touch screen
    // taps), from the far side of the window; every round must flip the remembered switch. A busy kitchen with its
    // sound mixed on a (null) device, as a player has it: the press may be read before the window has its move.
    private const string MoveAndClickScript = """
        set -e
        mkdir -p "$DATA/saves" "$DATA/home"
        echo '{ "Int|Level": 27 }' > "$DATA/saves/SAVES.json"
        echo 'pcm.!default { type null }' > "$DATA/home/.asoundrc"
        HOME="$DATA/home" dotnet "$APP" --data-dir "$DATA" --window 540x960 > "$DATA/out.txt" 2>&1 &
        game=$!
        wid=$(xdotool search --sync --name Hotplate | head -1)
        settings="$DATA/settings/audio.json"
        for i in $(seq 1 200); do grep -q "INFO Start$" "$DATA/logs/hotplate.log" 2>/dev/null && break; sleep 0.05; done
        sleep 0.5
        haptics() { grep -o '"hapticClicks": [a-z]*' "$settings" 2>/dev/null || echo none; }
        jump() { xdotool mousemove --window $wid $1 $2; sleep 0.2; xdotool mousemove --window $wid $3 $4 click 1; sleep 0.3; }
        before=$(haptics)
        for round in 1 2 3 4 5 6; do
          jump 60 900 509 44
          jump 509 44 270 545
          jump 270 545 270 705
          after=$(haptics)
          if [ "$after" = "$before" ]; then echo "round $round: a click was lost ($after)"; kill $game; exit 4; fi
          before=$after
        done
        kill $game
        wait $game || true
        """;

    [XInputFact]
    public void Clicks_that_come_with_the_move_to_them_land_where_the_pointer_went()
    {
        XvfbScript.Run(MoveAndClickScript, temp.File("data")).AssertSucceeded();
    }

    [XInputFact]
    public void Clicks_with_press_and_release_together_start_the_level_and_quit_from_the_quit_question()
    {
        var run = XvfbScript.Run(Script, temp.File("data"));
        run.AssertSucceeded();
        Assert.Contains("INFO Play", run.Said);
    }
}
