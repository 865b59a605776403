/*
 * Keeps the named colours that the kitchen, the HUD and the star effects draw from, each parsed
 * from its hex string once, when the class is initialised.
 */
using Hearth;

namespace Hotplate.App.Demo;

/// <summary>The demo's bright, warm colours.</summary>
internal static class DemoPalette
{
    public static readonly Color SkyTop = Color.FromHex("#5EB8F2");
    public static readonly Color SkyHorizon = Color.FromHex("#FFE8C2");
    public static readonly Color Grass = Color.FromHex("#7ED957");
    public static readonly Color Hill = Color.FromHex("#5CC45A");
    public static readonly Color Leaves = Color.FromHex("#3FA34D");
    /// <summary>
    /// Shared by the table, its legs and the tree trunks.
    /// </summary>
    public static readonly Color Wood = Color.FromHex("#C98B55");
    public static readonly Color LightWood = Color.FromHex("#F2C48D");
    public static readonly Color ClothRed = Color.FromHex("#F2545B");
    /// <summary>
    /// Both the cloth's base colour and the raw colour of the dumpling.
    /// </summary>
    public static readonly Color Cream = Color.FromHex("#FFF6E8");
    public static readonly Color GrillBody = Color.FromHex("#3D3A4B");
    public static readonly Color Grate = Color.FromHex("#5B5870");
    public static readonly Color Ember = Color.FromHex("#FF8A3D");
    public static readonly Color Pot = Color.FromHex("#2EC4B6");
    public static readonly Color Water = Color.FromHex("#8FD8FF");
    /// <summary>
    /// Start of the grill sausages' cooking blend, which ends at SausageDone; the tray sausages
    /// wear it unchanged.
    /// </summary>
    public static readonly Color SausageRaw = Color.FromHex("#F7A1A1");
    public static readonly Color SausageDone = Color.FromHex("#A0522D");
    public static readonly Color Tomato = Color.FromHex("#FF4D4D");
    public static readonly Color Cheese = Color.FromHex("#FFD23F");
    public static readonly Color Carrot = Color.FromHex("#FF9A3C");
    /// <summary>
    /// Used for the coin and stars of the HUD as well as the star and burst over the grill, so a
    /// change shows in both.
    /// </summary>
    public static readonly Color Gold = Color.FromHex("#FFC93C");
    public static readonly Color Brown = Color.FromHex("#5A3A2A");
    public static readonly Color Green = Color.FromHex("#4CD964");
    public static readonly Color DarkGreen = Color.FromHex("#2FA84F");
}
