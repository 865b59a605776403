using Hearth;

namespace Hotplate.Content;

/// <summary>
/// Where the tray strip shows on one shape of screen: the band at the bottom its camera draws it in (up to
/// <see cref="BandTop"/>, logical pixels), the height the trays stand at, and how much of the shelf (world units)
/// the screen's width shows.
/// </summary>
public sealed record StripFrame(ScreenShape Shape, float BandTop, float TraysScreenY, float VisibleWidth);
