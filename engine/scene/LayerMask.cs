namespace Hearth;

/// <summary>Shorthand for the current world's layer names. A mask has bit n set for layer n.</summary>
public static class LayerMask
{
    public const int Everything = ~0;
    public static int NameToLayer(string name) => World.Current.Layers.NameToLayer(name);
    public static string LayerToName(int layer) => World.Current.Layers.LayerToName(layer);
    public static int GetMask(params string[] names) => World.Current.Layers.GetMask(names);
    public static bool Contains(int mask, int layer) => (mask & (1 << layer)) != 0;
}
