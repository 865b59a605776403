using Hearth;
using Hotplate.Content;

namespace Hotplate.App;

/// <summary>What the command line asked for, checked and ready to wire.</summary>
public sealed record LaunchOptions
{
    public string? DataDir { get; init; }
    /// <summary>Where the data, settings and logs go: all in <see cref="DataDir"/> when one was given, else the platform's folders.</summary>
    public DataRoots? Roots { get; init; }
    public bool Headless { get; init; }
    /// <summary>Frames to run before a normal end; none runs until the game or the window ends it.</summary>
    public int? Frames { get; init; }
    public int? Seed { get; init; }
    public string? ScreenshotPath { get; init; }
    public WindowSize? Window { get; init; }
    public AutoplayPlan? Autoplay { get; init; }
    public int? Levels { get; init; }
    public AutoplayInput AutoplayInput { get; init; }
    /// <summary>A level file to play on its own, reloaded when it changes, with nothing saved.</summary>
    public string? LevelFile { get; init; }
    /// <summary>Silent this run; the remembered sound settings are left alone.</summary>
    public bool Mute { get; init; }
    /// <summary>The language of this run; the remembered one is left alone.</summary>
    public Language? Language { get; init; }
    /// <summary>Folder to write the sound bank to as WAV files, instead of playing.</summary>
    public string? ExportSoundsTo { get; init; }
}
