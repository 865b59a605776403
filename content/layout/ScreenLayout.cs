using Hearth;

namespace Hotplate.Content;

/// <summary>
/// How the game lays itself out on one shape of the logical screen: where the kitchen views frame the stations, where
/// the tray strip's band lies and where the HUD's elements stand. One per shape (<see cref="PortraitLayout"/>,
/// <see cref="LandscapeLayout"/>); the builders and the followers of the shape read everything shape-bound from here.
/// </summary>
public sealed record ScreenLayout(ScreenShape Shape, KitchenFrame Kitchen, StripFrame Strip, HudSpots Hud)
{
    public static ScreenLayout For(ScreenShape shape) => shape == ScreenShape.Landscape ? LandscapeLayout.Layout : PortraitLayout.Layout;

    /// <summary>The layout of the running world's screen.</summary>
    public static ScreenLayout Current => For(Screen.Shape);

    public int Width => Screen.WidthOf(Shape);
    public int Height => Screen.HeightOf(Shape);
}
