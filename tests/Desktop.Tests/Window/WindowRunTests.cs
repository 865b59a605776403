/*
 * Runs the built app for a few frames as a separate process and judges it by what it leaves: exit
 * code, screenshot, log and data files. No test touches the window while it runs; the frame limit
 * ends the app, and files are read only after that. The exit code is checked first, so a crash
 * shows its error output rather than a missing file.
 */
using Hotplate.App;

namespace Desktop.Tests;

/// <summary>The built app in a real window: it draws the title card, writes a true screenshot, and opens at the remembered size.</summary>
public sealed class WindowRunTests : IDisposable
{
    private readonly TempFolder temp = new();

    /// <summary>
    /// Runs under xvfb-run where that is found, otherwise without it. Every run of a test shares
    /// one data directory, so settings written there beforehand are what the app starts with.
    /// </summary>
    private AppProcess.Result RunWindowed(params string[] arguments) =>
        AppProcess.Run(["--data-dir", temp.File("data"), .. arguments], underXvfb: AppProcess.XvfbRun is not null);

    [WindowFact]
    public void Screenshot_is_the_window_size_and_a_real_picture()
    {
        var shot = temp.File("shots/shot.png");

        var run = RunWindowed("--frames", "30", "--window", "540x960", "--screenshot", shot);

        Assert.True(run.ExitCode == 0, $"exit {run.ExitCode}: {run.Error}");
        var image = PngImage.Read(shot);
        Assert.Equal((540, 960), (image.Width, image.Height));
        var colours = new HashSet<int>();
        int darkest = 255, brightest = 0;
        // Every third pixel each way is enough: 180 x 320 samples of the 540 x 960 picture.
        for (var y = 0; y < image.Height; y += 3)
            for (var x = 0; x < image.Width; x += 3)
            {
                var (r, g, b) = image.Pixel(x, y);
                colours.Add(r << 16 | g << 8 | b);
                // Whole-number brightness with weights 3, 6 and 1 out of 10, so it stays within 0
                // to 255; pure green gives 255 * 6 / 10 = 153.
                var luma = (r * 3 + g * 6 + b) / 10;
                darkest = Math.Min(darkest, luma);
                brightest = Math.Max(brightest, luma);
            }
        // A blank or single-colour window would also have the right size; many colours and a wide
        // span of brightness show that something was drawn.
        Assert.True(colours.Count > 200, $"only {colours.Count} colours: the picture is nearly flat");
        Assert.True(brightest - darkest > 120, $"luma spans only {darkest}..{brightest}");
    }

    [WindowFact]
    public void The_remembered_window_size_opens_with_the_game_letterboxed()
    {
        Directory.CreateDirectory(temp.File("data/settings"));
        // Only a size is given, with no position.
        File.WriteAllText(temp.File("data/settings/window.json"), "{\"width\": 700, \"height\": 960}");

        var shot = temp.File("again.png");
        var run = RunWindowed("--frames", "3", "--screenshot", shot);

        Assert.True(run.ExitCode == 0, $"exit {run.ExitCode}: {run.Error}");
        var image = PngImage.Read(shot);
        Assert.Equal((700, 960), (image.Width, image.Height));
        // 960 high fits a 540-wide game; the 80 pixels either side are bars of one colour.
        Assert.Equal(image.Pixel(5, 10), image.Pixel(74, 950));
        // The bars cover x 0 to 79 and 620 to 699, so 695 lies in the right one, while 350 in the
        // next check lies inside the game and must differ.
        Assert.Equal(image.Pixel(5, 10), image.Pixel(695, 480));
        Assert.NotEqual(image.Pixel(5, 10), image.Pixel(350, 10));
    }

    [WindowFact]
    public void Text_is_drawn_in_the_packaged_font_whatever_fonts_the_machine_has()
    {
        // A fontconfig setup that knows no fonts at all, as on a bare machine.
        var noFonts = temp.File("fonts.conf");
        // Valid but empty, so a font found through fontconfig cannot stand in for the packaged
        // one.
        File.WriteAllText(noFonts, "<?xml version=\"1.0\"?><fontconfig></fontconfig>");
        var run = AppProcess.Run(["--data-dir", temp.File("data"), "--frames", "2"], underXvfb: AppProcess.XvfbRun is not null,
            environment: new Dictionary<string, string?> { ["FONTCONFIG_FILE"] = noFonts });

        Assert.True(run.ExitCode == 0, $"exit {run.ExitCode}: {run.Error}");
        var log = File.ReadAllText(temp.File("data/logs/hotplate.log"));
        Assert.Contains($"Text font: {Path.Combine(AppContext.BaseDirectory, "resources", "Fonts", "DejaVuSans-Bold.ttf")}", log);
        Assert.True(File.Exists(Path.Combine(AppContext.BaseDirectory, "resources", "Fonts", "DejaVuSans-LICENSE.txt")), "the font travels without its licence");
        Assert.True(File.Exists(Path.Combine(AppContext.BaseDirectory, "resources", "Fonts", "NotoSansCJK-LICENSE.txt")), "the CJK font travels without its licence");
        // Having the right font file is not enough: the text drawn must also find its glyphs.
        Assert.DoesNotContain("The font has no glyph", log);
        // measure-window.sh times start-up by this line.
        Assert.Matches(@"INFO First frame presented \d+ ms after the process started\.", log);
        // What the next start compiles ahead.
        Assert.True(File.Exists(temp.File($"data/{StartupJitProfile.Folder}/{StartupJitProfile.FileName}")), "no JIT record left for the next start");
    }

    public void Dispose() => temp.Dispose();
}
