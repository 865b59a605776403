namespace Hotplate.Content;

/// <summary>
/// The names of the sound bank's cues; they are also the file names that --export-sounds writes. A cue made in
/// several takes exports each as NAME-N.wav, the first as NAME.wav.
/// </summary>
public static class Cues
{
    public const string Sizzle = "sizzle";
    public const string Boil = "boil";
    public const string BubblePop = "bubble-pop";
    public const string Plop = "plop";
    public const string PotPlop = "pot-plop";
    public const string TrayTick = "tray-tick";
    public const string Whoosh = "whoosh";
    public const string RefusalBump = "refusal-bump";
    public const string StarChime = "star-chime";
    public const string CookIgnition = "cook-ignition";
    public const string DoneNote = "done-note";
    public const string CoinClink = "coin-clink";
    public const string WinFlourish = "win-flourish";
    public const string LoseSting = "lose-sting";
    public const string UiClick = "ui-click";
    public const string UiPress = "ui-press";
    public const string ToggleOn = "toggle-on";
    public const string ToggleOff = "toggle-off";
    public const string SliderTick = "slider-tick";
    public const string MusicCooking = "music-cooking";
    public const string MusicStars = "music-stars";
    public const string HapticSelection = "haptic-selection";
    public const string HapticLight = "haptic-light";
    public const string HapticMedium = "haptic-medium";
    /// <summary>
    /// Shared by the heavy, rigid and failure patterns in HapticClicks.CueOf, so changing it alters
    /// all three.
    /// </summary>
    public const string HapticHeavy = "haptic-heavy";
    public const string HapticSuccess = "haptic-success";
    public const string HapticWarning = "haptic-warning";

    /// <summary>The name of music piece <paramref name="index"/>: music-1, music-2, music-3.</summary>
    public static string Music(int index) => $"music-{index + 1}";
}
