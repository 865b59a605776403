namespace Hotplate.Content;

/// <summary>The words of the level designer's banner (--level), in one place for translation.</summary>
public static class LevelBannerText
{
    /// <summary>{0} is the file's name.</summary>
    public const string Fault = "{0} has a fault:";
    public const string StillPlaying = "Still playing the last good version.";
    /// <summary>{0} is the file's name.</summary>
    public const string Problems = "{0} plays, but --check-levels finds:";
    /// <summary>{0} is how many problems the banner has no room for.</summary>
    public const string More = "and {0} more: --check-levels lists them all";
}
