namespace Hotplate.Content;

/// <summary>The words of the level designer's banner (--level).</summary>
public static class LevelBannerText
{
    /// <summary>{0} is the file's name.</summary>
    public static readonly Phrase Fault = new("banner.fault");
    public static readonly Phrase StillPlaying = new("banner.still_playing");
    /// <summary>{0} is the file's name.</summary>
    public static readonly Phrase Problems = new("banner.problems");
    /// <summary>{0} is how many problems the banner has no room for.</summary>
    public static readonly Phrase More = new("banner.more");
}
