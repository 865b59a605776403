using Hearth;

namespace Hotplate.Content;

/// <summary>
/// Where the tray strip shows on one shape of screen: the band at the bottom its camera draws it in (up to
/// <see cref="BandTop"/>, logical pixels), where the trays end on the right (the cook button and the remove toggle may
/// stand beyond, and presses there reach no tray), the height the trays stand at, and how much of the shelf (world
/// units) the screen's width shows. The row of trays is centred between the screen's left edge and <see cref="TraysRight"/>.
/// </summary>
public sealed record StripFrame(ScreenShape Shape, float BandTop, float TraysRight, float TraysScreenY, float VisibleWidth);
