/*
 * Holds only string-table keys, so these static fields stay valid when the language changes: each
 * read as text asks Words.Current again, falling back to English and then to the key itself.
 */
using Hearth;

namespace Hotplate.Content;

/// <summary>The words of the settings panel.</summary>
public static class SettingsText
{
    public static readonly Phrase Title = new("settings.title");
    public static readonly Phrase Volume = new("settings.volume");
    public static readonly Phrase SoundEffects = new("settings.sound_effects");
    public static readonly Phrase Music = new("settings.music");
    public static readonly Phrase HapticClicks = new("settings.haptic_clicks");
    public static readonly Phrase FullScreen = new("settings.full_screen");
    public static readonly Phrase ReducedMotion = new("settings.reduced_motion");
    /// <summary>
    /// Shares its name with Hearth's TextSize type, which it hides in expressions here; that is why
    /// NameOf writes Hearth.TextSize.Large in full.
    /// </summary>
    public static readonly Phrase TextSize = new("settings.text_size");
    /// <summary>
    /// NameOf's fallback: a size other than Large or Larger reads as this one, so a newly added
    /// size needs its own arm there.
    /// </summary>
    public static readonly Phrase TextSizeNormal = new("settings.text_size.normal");
    public static readonly Phrase TextSizeLarge = new("settings.text_size.large");
    public static readonly Phrase TextSizeLarger = new("settings.text_size.larger");
    public static readonly Phrase Language = new("settings.language");
    public static readonly Phrase MutedNote = new("settings.muted_note");
    public static readonly Phrase Keys = new("settings.keys");
    public static readonly Phrase Done = new("settings.done");

    /// <summary>What the text-size row's pill says for <paramref name="size"/>.</summary>
    public static Phrase NameOf(TextSize size) => size switch
    {
        Hearth.TextSize.Large => TextSizeLarge,
        Hearth.TextSize.Larger => TextSizeLarger,
        _ => TextSizeNormal,
    };
}
