namespace Hotplate.Content;

/// <summary>
/// How loud each kind of cue is made, in LUFS heard from the centre at full volume: a cue's loudest 400 ms, a loop's
/// whole. The bank is levelled to these by measured loudness, so cues meant to be equally present are; the mix at the
/// default volumes lands near -18 LUFS, a game's level on laptop speakers and headphones.
/// </summary>
public static class CueLoudness
{
    /// <summary>The end's stingers: the loudest moment of a round.</summary>
    public const float Stinger = -15f;
    /// <summary>What answers the player directly and must be heard: plops, the refusal, stars, coins, pieces done.</summary>
    public const float Foreground = -16f;
    /// <summary>Feedback of a lighter touch: tray ticks, the whoosh, the burner.</summary>
    public const float Feedback = -19f;
    /// <summary>The interface's presses, toggles and steps.</summary>
    public const float Interface = -22f;
    /// <summary>Single bubbles over the boil.</summary>
    public const float Detail = -25f;
    /// <summary>The haptic clicks, felt more than heard.</summary>
    public const float Haptic = -27f;
    /// <summary>The cooking loops at their fullest.</summary>
    public const float Cooking = -18f;
    /// <summary>Each music piece as a whole.</summary>
    public const float Music = -13f;
    /// <summary>The music's layers over a piece.</summary>
    public const float MusicLayer = -21f;
}
