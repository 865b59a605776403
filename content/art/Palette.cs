using Hearth;

namespace Hotplate.Content;

/// <summary>The kitchen's colours: warm, bright and soft, so food stays the most saturated thing on screen.</summary>
public static class Palette
{
    public static readonly Color Counter = Color.FromHex("#F2C58C");
    public static readonly Color CounterEdge = Color.FromHex("#D39050");
    public static readonly Color Floor = Color.FromHex("#9FD8CB");
    public static readonly Color Board = Color.FromHex("#E8A96A");
    public static readonly Color Tomato = Color.FromHex("#F2473F");
    public static readonly Color Leaf = Color.FromHex("#4DB34D");
    public static readonly Color Jar = Color.FromHex("#6CC3E8");
    public static readonly Color Wall = Color.FromHex("#D8F4EC");
    public static readonly Color WallGrout = Color.FromHex("#FFFFFF");
    public static readonly Color GrillBody = Color.FromHex("#3C4250");
    public static readonly Color GrillBars = Color.FromHex("#6B7385");
    public static readonly Color GrillCoals = Color.FromHex("#FF7A3D");
    public static readonly Color PotBody = Color.FromHex("#E4574F");
    public static readonly Color PotRim = Color.FromHex("#F2F0EA");
    public static readonly Color Flame = Color.FromHex("#FF9A3D");
    public static readonly Color Water = Color.FromHex("#7FD0F0").WithAlpha(0.85f);
    public static readonly Color Lid = Color.FromHex("#C9CED6");
    public static readonly Color Plate = Color.FromHex("#FFFFFF");
    public static readonly Color PlateRim = Color.FromHex("#BFE3F5");
    public static readonly Color PlateSelected = Color.FromHex("#FFE27A");
    public static readonly Color Shelf = Color.FromHex("#C98552");
    public static readonly Color ShelfEdge = Color.FromHex("#A8653A");
    public static readonly Color Ghost = new(1f, 1f, 1f, 0.45f);
    // Deep and dense: darker than the free ghost and than the coals, also over a light piece it is refused on.
    public static readonly Color GhostRefused = new(0.55f, 0.04f, 0.08f, 0.8f);
    public static readonly Color RefusedDisc = Color.FromHex("#3A2A30").WithAlpha(0.9f);
    public static readonly Color Smoke = new(0.92f, 0.92f, 0.95f, 0.7f);
    public static readonly Color Steam = new(1f, 1f, 1f, 0.6f);
    public static readonly Color Bubble = new(0.85f, 0.96f, 1f, 0.9f);
    public static readonly Color Spark = Color.FromHex("#FFD34D");
    public static readonly Color HudPanel = Color.FromHex("#FFFFFF").WithAlpha(0.92f);
    public static readonly Color HudCard = Color.FromHex("#FFFBF4");
    public static readonly Color HudAccent = Color.FromHex("#FF8A3D");
    public static readonly Color HudGreen = Color.FromHex("#4CC36B");
    public static readonly Color HudGreenShadow = Color.FromHex("#2F9A4E");
    public static readonly Color HudRed = Color.FromHex("#F2646B");
    public static readonly Color HudBlue = Color.FromHex("#4AA8F0");
    public static readonly Color HudDim = new(0.12f, 0.08f, 0.1f, 0.45f);
    public static readonly Color HudCoinBack = new(0.2f, 0.12f, 0.1f, 0.35f);
    public static readonly Color Coin = Color.FromHex("#FFC93C");
    public static readonly Color CoinRim = Color.FromHex("#F0A020");
    public static readonly Color StarFill = Color.FromHex("#FFB52E");
    public static readonly Color HudText = Color.FromHex("#4A3B33");
    /// <summary>The focus ring's bright frame: a pale yellow that stands apart from the orange grills and the dark shadow frame around it.</summary>
    public static readonly Color FocusRing = Color.FromHex("#FFF36B");
    public static readonly Color HudSwitchOff = Color.FromHex("#CFC4B8");
    public static readonly Color HudGear = Color.FromHex("#8C7B70");
    public static readonly Color StarOff = Color.FromHex("#D9CFC4");
    public static readonly Color StarOn = Color.FromHex("#FFC531");
    // An unlit star is a darker grey than the gold is light, and only a lit one has a rim: told apart without colour.
    public static readonly Color StarUnlit = Color.FromHex("#857C75");
    public static readonly Color StarRim = Color.FromHex("#8A520E");
}
