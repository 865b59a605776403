namespace Desktop.Tests;

/// <summary>
/// The built app in a real window under Xvfb, pressed with real X input (xdotool): a click that comes with the move to
/// it lands where the pointer went.
/// </summary>
public sealed class WindowMoveAndClickTests : IDisposable
{
    private readonly TempFolder temp = new();

    public void Dispose() => temp.Dispose();

    // Gear, the "Haptic clicks" row and Done of the settings panel, each reached and clicked at once (as a touch screen
    // taps), from the far side of the window; every round must flip the remembered switch. A busy kitchen with its
    // sound mixed on a (null) device, as a player has it: the press may be read before the window has its move.
    private const string Script = """
        mkdir -p "$DATA/saves"
        echo '{ "Int|Level": 27 }' > "$DATA/saves/SAVES.json"

        """ + XvfbScript.GameStart + """
        settings="$DATA/settings/audio.json"
        waitfor 'Start$'
        sleep 0.5
        haptics() { grep -o '"hapticClicks": [a-z]*' "$settings" 2>/dev/null || echo none; }
        jump() { xdotool mousemove --window $wid $1 $2; sleep 0.2; xdotool mousemove --window $wid $3 $4 click 1; sleep 0.3; }
        before=$(haptics)
        for round in 1 2 3 4 5 6; do
          jump 60 900 509 44
          jump 509 44 270 495
          jump 270 495 357 815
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
        XvfbScript.Run(Script, temp.File("data")).AssertSucceeded();
    }
}
