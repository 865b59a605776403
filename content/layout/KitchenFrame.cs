using System.Numerics;
using Hearth;

namespace Hotplate.Content;

/// <summary>
/// Where the kitchen shows on one shape of screen, in logical pixels. The main view looks down at <see cref="MainPitch"/>
/// degrees (lower on a wide screen, so a deep kitchen spreads across the width rather than up it). A view puts the centre of what it frames at
/// <see cref="Focus"/> and lets it take at most <see cref="FrameSize"/> (times a share of the width per kind of view).
/// A station view keeps its own station whole inside <see cref="StationArea"/>, between the HUD's top bar and the
/// buttons over the tray strip, and the other stations out from under the HUD's <see cref="TopBar"/>: every press also
/// reaches the stations, so a station under a HUD control would be placed on or picked by a press meant for the control.
/// </summary>
public sealed record KitchenFrame(
    ScreenShape Shape,
    float MainPitch,
    Vector2 Focus,
    Vector2 FrameSize,
    PixelRect StationArea,
    PixelRect TopBar,
    float MainWidthShare,
    float GrillWidthShare,
    float PotWidthShare);
