using System.Numerics;
using Raylib_cs;

namespace Hearth.Desktop;

/// <summary>
/// A small window that shows one message before the game exits, for a player who started it from a desktop icon and
/// sees no console (a second copy of the game, for one). It closes on a key, a click or its close button.
/// </summary>
public static class MessageWindow
{
    private const int Width = 520, Height = 180, Margin = 24, TextSize = 22, HintSize = 16;
    private static readonly RlColor Paper = new((byte)250, (byte)244, (byte)232, (byte)255);
    private static readonly RlColor Ink = new((byte)60, (byte)40, (byte)30, (byte)255);

    /// <summary>
    /// Shows <paramref name="text"/>, and <paramref name="closeHint"/> under it, until the player closes it, or for <paramref name="frames"/> frames (then writes
    /// <paramref name="screenshotPath"/> when given). False when no window can open here; the caller has said it on the
    /// console. A window the graphics library refuses while it opens ends the process with <paramref name="exitCode"/>.
    /// </summary>
    public static bool Show(string title, string text, string closeHint, int exitCode, int? frames = null, string? screenshotPath = null)
    {
        if (DisplayCheck.ForWindow(out var scale) is not null) return false;
        try
        {
            Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
            Raylib.SetConfigFlags((DisplayCheck.CanScale(scale) ? ConfigFlags.HighDpiWindow : 0) | ConfigFlags.Msaa4xHint);
            WindowOpening.Watch(() => Raylib.InitWindow(Width, Height, title), _ => Environment.Exit(exitCode));
        }
        catch (Exception e) when (e is DllNotFoundException or BadImageFormatException or EntryPointNotFoundException)
        {
            return false;
        }
        if (!Raylib.IsWindowReady()) return false;
        using (var edges = new DistanceShader())
        using (var font = new GameFont(GameFont.Rasterise(Path.Combine(AppContext.BaseDirectory, "resources")), edges))
        {
            Raylib.SetTargetFPS(30);
            var lines = MessageLines.Wrap(font.Font, text, TextSize, Width - 2 * Margin);
            for (var drawn = 1; !Raylib.WindowShouldClose() && !(frames is { } n && drawn > n); drawn++)
            {
                if (Raylib.GetKeyPressed() != 0 || Raylib.IsMouseButtonPressed(MouseButton.Left)) break;
                Raylib.BeginDrawing();
                edges.Begin();
                Draw(font.Font, lines, closeHint);
                DistanceShader.End();
                if (drawn == frames && screenshotPath is not null) ScreenCapture.Save(screenshotPath);
                Raylib.EndDrawing();
            }
        }
        Raylib.CloseWindow();
        return true;
    }

    private static void Draw(Font font, List<string> lines, string closeHint)
    {
        Raylib.ClearBackground(Paper);
        for (var i = 0; i < lines.Count; i++)
            Raylib.DrawTextEx(font, lines[i], new Vector2(Margin, Margin + i * (TextSize + 6)), TextSize, 0, Ink);
        Raylib.DrawTextEx(font, closeHint, new Vector2(Margin, Height - Margin - HintSize), HintSize, 0, Ink);
    }
}
