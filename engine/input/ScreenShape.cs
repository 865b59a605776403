namespace Hearth;

/// <summary>
/// The two shapes of the logical screen: portrait 1080 x 1920 for a window taller than wide, landscape 1920 x 1080 for
/// one wider than tall (a monitor's full screen). The short side is 1080 in both, so sizes and slides in logical pixels
/// take the same share of the short side in either.
/// </summary>
public enum ScreenShape
{
    Portrait,
    Landscape,
}
