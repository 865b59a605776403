namespace Desktop.Tests;

/// <summary>
/// Level 1 played in a real window under Xvfb with real X key events (xdotool) and no mouse: Enter starts it and
/// opens the grill, Tab picks the tray, the arrows with Enter held place the four patties, C cooks.
/// </summary>
public sealed class WindowKeysPlayTests : IDisposable
{
    private readonly TempFolder temp = new();

    public void Dispose() => temp.Dispose();

    // From any first cell of the 2 x 2 grill, right, up, left, down, right with Enter held passes over all four.
    private const string Script = XvfbScript.GameStart + """
        key() { xdotool key --window $wid "$@"; sleep 0.4; }
        waitfor 'Start$'
        sleep 0.5
        key Return
        waitfor 'Play$'
        sleep 0.3
        key Return
        sleep 0.8
        key Tab
        sleep 0.6
        key Up
        xdotool keydown --window $wid Return
        sleep 0.3
        for way in Right Up Left Down Right; do key $way; done
        xdotool keyup --window $wid Return
        sleep 0.5
        key c
        waitfor 'Level 1 is won'
        kill $game
        wait $game || true
        """;

    [XInputFact]
    public void Level_one_is_won_with_real_key_presses_alone()
    {
        var data = temp.File("data");
        XvfbScript.Run(Script, data).AssertSucceeded();
        Assert.Contains("rating 1.00 (4 of 4 pieces)", XvfbScript.Log(data));
    }
}
