namespace Hotplate.IconMaker;

/// <summary>The sizes each icon file holds: the ones desktops ask for, from the title bar's 16 to a launcher's 256.</summary>
public static class IconSizes
{
    public const int Png = 256;
    public static readonly int[] Ico = [16, 24, 32, 48, 64, 128, 256];

    /// <summary>The freedesktop icon theme's sizes (hicolor), each painted on its own: the menu, the panel, a launcher.</summary>
    public static readonly int[] Hicolor = [16, 24, 32, 48, 64, 128, 256, 512];

    /// <summary>
    /// The macOS icon's elements: Finder's and the Dock's sizes from 16 to 512 points, each also at twice the pixels for
    /// Retina screens (a 32-pixel image is both 16 points at 2x and 32 points at 1x, so it appears twice).
    /// </summary>
    /// <summary>
    /// The clear margin around the macOS icon: the Dock and Finder draw app icons as a rounded tile about 80% of the
    /// image wide, and a tile that fills the image looks too big beside them.
    /// </summary>
    public const float IcnsInset = 0.07f;

    public static readonly (string Type, int Size)[] Icns =
    [
        ("icp4", 16), ("ic11", 32), ("icp5", 32), ("ic12", 64), ("ic07", 128),
        ("ic13", 256), ("ic08", 256), ("ic14", 512), ("ic09", 512), ("ic10", 1024),
    ];
}
