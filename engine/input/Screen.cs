namespace Hearth;

/// <summary>The logical portrait screen the game lives on; the window scales it to fit.</summary>
public static class Screen
{
    public const int LogicalWidth = 1080;
    public const int LogicalHeight = 1920;

    public static int Width => LogicalWidth;
    public static int Height => LogicalHeight;
}
