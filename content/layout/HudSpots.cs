using System.Numerics;
using Hearth;

namespace Hotplate.Content;

/// <summary>
/// Where the HUD's elements stand on one shape of screen, in logical pixels (the centre of each). Elements that slide
/// stand here when they are in; out, they rest one slide (400 pixels) beyond, as the game's HUD manager moves them.
/// </summary>
public sealed record HudSpots
{
    public required Vector2 LevelPill { get; init; }
    public required Vector2 CoinCounter { get; init; }
    public required Vector2 ShopButton { get; init; }
    public required Vector2 SettingsButton { get; init; }
    public required Vector2 StarBarIn { get; init; }
    public required Vector2 ExitButtonIn { get; init; }
    public required Vector2 RemoveToggleIn { get; init; }
    public required Vector2 CookButtonIn { get; init; }
    /// <summary>
    /// The stand (an end piece of the shelf) the cook button and the remove toggle rest on where they share the strip's band with the trays, which
    /// slide away under it; none (of no size) where the buttons stand above the strip.
    /// </summary>
    public required PixelRect ButtonDock { get; init; }
    public required Vector2 StartPrompt { get; init; }
    public required Vector2 SaveNoticeInPlay { get; init; }
    /// <summary>Where the save notice stands while the end screen shows, clear of its card, and at what scale.</summary>
    public required Vector2 SaveNoticeAtEnd { get; init; }
    public required float SaveNoticeAtEndScale { get; init; }
    /// <summary>The middle of the level designer's banner's top edge: it grows down from there by as many lines as it says.</summary>
    public required Vector2 LevelFileBanner { get; init; }
    public required Vector2 MutedMark { get; init; }
    /// <summary>The hint line: above the tray strip, clear of every control.</summary>
    public required Vector2 HintLine { get; init; }
    /// <summary>The title card's name and tagline, above the plate turning in the middle of the screen.</summary>
    public required Vector2 Title { get; init; }
    public required Vector2 Tagline { get; init; }
    /// <summary>Room a modal panel's card keeps from the screen's edges; a card taller or wider than that is shown smaller.</summary>
    public required float PanelMargin { get; init; }
}
