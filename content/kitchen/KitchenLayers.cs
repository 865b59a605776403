using Hearth;

namespace Hotplate.Content;

/// <summary>
/// The physics and drawing layers of the kitchen. Stations sit on <see cref="Station"/>, which the placement ray tests;
/// trays and their pieces on the selection layer, which only the strip's camera draws and the selection ray tests; the
/// strip's shelf and the receiver's collider on <see cref="Strip"/>, drawn and pressed through the strip's camera.
/// </summary>
public static class KitchenLayers
{
    public const int Station = 8;
    public const int Selection = 9;
    public const int Strip = 10;

    public const int StationMask = 1 << Station;
    public const int SelectionMask = 1 << Selection;
    public const int StripCameraMask = (1 << Selection) | (1 << Strip);
    public const int MainCameraMask = LayerMask.Everything & ~StripCameraMask;

    public static void Define(LayerTable layers)
    {
        layers.Define(Station, "Station");
        layers.Define(Selection, Selectable.SelectionLayerName);
        layers.Define(Strip, "Strip");
    }
}
