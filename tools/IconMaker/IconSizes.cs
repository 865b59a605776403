namespace Hotplate.IconMaker;

/// <summary>The sizes each icon file holds: the ones desktops ask for, from the title bar's 16 to a launcher's 256.</summary>
public static class IconSizes
{
    public const int Png = 256;
    public static readonly int[] Ico = [16, 24, 32, 48, 64, 128, 256];
}
