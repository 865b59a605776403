using TestKit.Colour;

namespace Desktop.Tests;

/// <summary>
/// Level 1's cues as the real window draws them, captured with X input under Xvfb: the refused spot, a lit star beside
/// an unlit one, and a patty raw and done each stay apart by at least 20 CIEDE2000 units under the three dichromatic
/// simulations and in grey. The looks of every other ingredient are checked from their colours in Content.Tests.
/// </summary>
public sealed class ColourCueWindowTests : IDisposable
{
    private const double Apart = 20;
    // Bare table beside the grill until the end panel comes in over it.
    private static readonly (int X, int Y) PanelProbe = (80, 560);
    private readonly TempFolder temp = new();

    public void Dispose() => temp.Dispose();

    // Points are the window's own pixels of a 540 x 960 window: the start prompt, the grill, the tray, one grill cell
    // (pressed once to place a patty, then pressed again, which is refused), the other three cells tapped one by one
    // (COOK! comes in on the first level once the grill is full), COOK!. The done patty comes from nine captures taken back
    // to back from a quarter second after the win is logged: the done marks and the coins flying to the counter cross it
    // in a frame or two, and the end panel covers it about a second after the win, so the captures from the panel's
    // first frame on are dropped and the patty is the colour most of the others show. Reduced motion
    // cuts the camera to the grill, so no blend is waited out, and it holds the star's punch still for the capture.
    private const string Script = """
        mkdir -p "$DATA/settings"
        echo '{ "reducedMotion": true }' > "$DATA/settings/motion.json"

        """ + XvfbScript.GameStart + """
        tap() { xdotool mousemove --window $wid $1 $2; sleep 0.2; xdotool mousedown 1; sleep 0.1; xdotool mouseup 1; sleep $3; }
        waitfor 'Start$'
        sleep 0.5
        tap 270 680 0.3
        waitfor 'Play$'
        tap 270 360 0.5
        tap 270 865 0.5
        tap 220 330 0.6
        import -window $wid "$DATA/raw.png"
        xdotool mousemove --window $wid 222 332; sleep 0.1; xdotool mousedown 1; sleep 0.1
        xdotool mousemove --window $wid 220 330; sleep 0.5
        import -window $wid "$DATA/refused.png"
        xdotool mouseup 1; sleep 0.3
        tap 320 330 0.3
        tap 320 410 0.3
        tap 220 410 0.5
        tap 440 715 0
        waitfor 'Level 1 is won'
        sleep 0.25
        for i in 0 1 2 3 4 5 6 7 8; do import -window $wid "$DATA/done$i.png"; done
        kill $game
        wait $game || true
        """;

    [XCaptureFact]
    public void The_refused_spot_the_stars_and_a_patty_raw_and_done_stay_apart_in_every_colour_vision()
    {
        var data = temp.File("data");
        XvfbScript.Run(Script, data).AssertSucceeded();
        var refused = PngImage.Read(Path.Combine(data, "refused.png"));
        var raw = PngImage.Read(Path.Combine(data, "raw.png"));
        var captures = Enumerable.Range(0, 9).Select(i => PngImage.Read(Path.Combine(data, $"done{i}.png"))).ToList();
        var table = captures[0].Pixel(PanelProbe.X, PanelProbe.Y);
        var beforePanel = captures.TakeWhile(c => c.Pixel(PanelProbe.X, PanelProbe.Y) == table).Select(c => c.Pixel(220, 320)).ToList();
        Assert.True(beforePanel.Count >= 3, $"only {beforePanel.Count} captures of the done patty came before the end panel");
        var done = beforePanel.GroupBy(p => p).MaxBy(g => g.Count())!.Key;

        var failures = new List<string>();
        void Check(string what, (byte, byte, byte) one, (byte, byte, byte) two) => failures.AddRange(TooClose(what, one, two));
        Check("refused ghost and the coals beside it", refused.Pixel(220, 320), refused.Pixel(300, 320));
        Check("refused cross and its disc", refused.Pixel(213, 212), refused.Pixel(213, 180));
        Check("lit and unlit star", refused.Pixel(145, 110), refused.Pixel(271, 110));
        Check("raw and done patty", raw.Pixel(220, 320), done);
        Assert.True(failures.Count == 0, string.Join("\n", failures));
    }

    private static IEnumerable<string> TooClose(string what, (byte R, byte G, byte B) one, (byte R, byte G, byte B) two)
    {
        var grey = DeltaE2000.Between(Lab.FromSrgb(one.R, one.G, one.B).Grey, Lab.FromSrgb(two.R, two.G, two.B).Grey);
        if (grey < Apart) yield return $"{what} {one} and {two}: grey {grey:0.0}";
        foreach (var vision in Enum.GetValues<ColourVision>())
        {
            var d = DeltaE2000.Between(ColourVisionSimulation.Seen(vision, one.R, one.G, one.B), ColourVisionSimulation.Seen(vision, two.R, two.G, two.B));
            if (d < Apart) yield return $"{what} {one} and {two}: {vision} {d:0.0}";
        }
    }
}
