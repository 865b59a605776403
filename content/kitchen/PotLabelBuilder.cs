using System.Numerics;
using Hearth;

namespace Hotplate.Content;

/// <summary>
/// The label standing behind a pot's rim: a dark board with a small raw piece of every ingredient the pot takes
/// (noodles included), and over each a row of pips, one per piece it holds of that kind, that light as it fills. The
/// board's lower edge hides behind the rim in a station view, so the pips and the pieces sit in its upper part.
/// Seen from the kitchen view and the station view alike; a pot that is off shows what it would take.
/// </summary>
public static class PotLabelBuilder
{
    // In the pot's own (shown) space: above and behind the rim, clear of the pieces floating on the water.
    private const float Height = 1.3f;
    private const float Behind = -0.88f;
    private const float Column = 0.72f;
    // The largest extent of an icon, whatever the piece's own size.
    private const float IconSpan = 0.3f;
    private const float PipGap = 0.13f;
    private static readonly Vector3 PipSize = new(0.09f);
    private const float BoardDepth = 0.05f;
    private const float BoardHeight = 0.56f;

    public static PotLabel Build(Transform shown, PotPlace pot, IReadOnlyList<(PotItemHolder Holder, IngredientLook Look)> kinds)
    {
        var noodles = pot.ramenHolder is not null;
        var columns = kinds.Count + (noodles ? 1 : 0);
        var obj = Parts.Empty("Label", shown, new Vector3(0f, Height, Behind));
        var width = columns * Column + 0.1f;
        Parts.Solid("Board", obj.Transform, KitchenMeshes.RoundedSlab, KitchenMaterials.LabelBoard, new Vector3(0f, 0f, -BoardDepth),
            new Vector3(90f, 0f, 0f), new Vector3(width, BoardDepth / 0.2f, BoardHeight));

        var pips = new List<MeshRenderer>();
        var rows = new List<int>();
        var places = new List<int>();
        for (var c = 0; c < columns; c++)
        {
            var isNoodles = c == kinds.Count;
            var look = isNoodles ? Ingredients.All[Ingredients.Noodles] : kinds[c].Look;
            var x = (c - (columns - 1) / 2f) * Column;
            Icon(obj.Transform, look, new Vector3(x, 0.12f, 0.05f));
            var count = isNoodles ? 1 : kinds[c].Holder.items.Count;
            for (var p = 0; p < count; p++)
            {
                var at = new Vector3(x + (p - (count - 1) / 2f) * PipGap, -0.08f, 0.02f);
                pips.Add(Parts.Solid("Pip", obj.Transform, KitchenMeshes.Knob, KitchenMaterials.PipEmpty, at, scale: PipSize / 0.12f));
                rows.Add(isNoodles ? -1 : c);
                places.Add(p);
            }
        }

        var label = obj.AddComponent<PotLabel>();
        label.pot = pot;
        label.holders = kinds.Select(k => k.Holder).ToArray();
        label.pips = pips.ToArray();
        label.pipRow = rows.ToArray();
        label.pipPlace = places.ToArray();
        label.fullMaterial = KitchenMaterials.PipFull;
        label.emptyMaterial = KitchenMaterials.PipEmpty;
        return label;
    }

    // The raw piece, turned to face the camera a little more than the board, so a flat piece shows its face.
    private static void Icon(Transform board, IngredientLook look, Vector3 at)
    {
        var (min, max) = look.Mesh.CalculateBounds();
        var size = max - min;
        var scale = IconSpan / MathF.Max(size.X, MathF.Max(size.Y, size.Z));
        Parts.Solid(look.Name + " Icon", board, look.Mesh, look.NewMaterial(), at, new Vector3(70f, 20f, 0f), new Vector3(scale));
    }
}
