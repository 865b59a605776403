namespace Hearth.Desktop;

/// <summary>How the desktop host runs a world.</summary>
public sealed record DesktopOptions
{
    /// <summary>Window size asked for on the command line; it wins over the remembered size and full screen.</summary>
    public (int Width, int Height)? WindowSize { get; init; }

    /// <summary>Frames to draw before a normal end; none runs until the window closes or the game quits.</summary>
    public int? Frames { get; init; }

    /// <summary>PNG file that gets the last drawn frame.</summary>
    public string? ScreenshotPath { get; init; }

    /// <summary>Whether the window's size and place are remembered for the next start; one-off runs leave them as they were.</summary>
    public bool RememberWindow { get; init; } = true;

    public string Title { get; init; } = "Hotplate";

    /// <summary>The window's icon in several sizes, one RGBA PNG each; none keeps the system's.</summary>
    public IReadOnlyList<string> IconPaths { get; init; } = [];

    /// <summary>
    /// Game seconds each frame advances, whatever the frame really took; none follows the clock. Benchmarks use it so
    /// that a scene plays the same frames however fast the machine draws them.
    /// </summary>
    public float? FixedStep { get; init; }

    /// <summary>
    /// Run once the first frame is presented, on the main thread: where start-up work the first picture does not need
    /// begins, so that it neither delays the picture nor slows the window's opening beside it.
    /// </summary>
    public Action? FirstFramePresented { get; init; }

    /// <summary>
    /// Told why, when the graphics library refuses the window deep inside raylib, which would go on into a crash: it
    /// must end the process. By default the reason is logged and the process ends with exit code 2.
    /// </summary>
    public Action<string> WindowRefused { get; init; } = why =>
    {
        Log.Error(why);
        Environment.Exit(2);
    };
}
