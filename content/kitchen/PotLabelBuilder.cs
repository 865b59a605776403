using System.Numerics;
using Hearth;

namespace Hotplate.Content;

/// <summary>
/// The sign standing on a pot's back rim: a dark board leaning back towards the camera with a cell per ingredient the
/// pot takes (noodles included): a raw piece of it and, beside it, its pips, one per piece it holds of that kind (in two
/// rows past three), that light as it fills. The board's lower edge rests on the rim, so the rim hides none of it;
/// leaning back, it faces the kitchen view and the station view alike. A pot that is off shows what it would take.
/// </summary>
public static class PotLabelBuilder
{
    // In the pot's own (shown) space: the board's lower edge, on the rim towards its back.
    private const float BottomY = 1.2f;
    private const float BottomZ = -0.56f;
    private const float Lean = 32f;
    // The largest extent of an icon, whatever the piece's own size.
    private const float IconSpan = 0.34f;
    private const float PipDiameter = 0.12f;
    private const float PipPitch = 0.16f;
    private const int PipsInOneRow = 3;
    private const float Padding = 0.06f;
    private const float CellGap = 0.14f;
    private const float IconToPips = 0.06f;
    private const float BoardDepth = 0.05f;
    private const float Relief = 0.4f;
    // Within the pot's drawn width; a sign of many pips is drawn smaller to fit.
    private const float MaxWidth = 2.2f;
    private const float BoardHeight = Padding + IconSpan + Padding;
    private const float MiddleY = BoardHeight / 2f;

    public static PotLabel Build(Transform shown, PotPlace pot, IReadOnlyList<(PotItemHolder Holder, IngredientLook Look)> kinds)
    {
        var noodles = pot.ramenHolder is not null;
        var cells = kinds.Count + (noodles ? 1 : 0);
        var counts = Enumerable.Range(0, cells).Select(c => c == kinds.Count ? 1 : kinds[c].Holder.items.Count).ToArray();
        var widths = counts.Select(n => IconSpan + IconToPips + PerRow(n) * PipPitch).ToArray();
        var width = widths.Sum() + (cells - 1) * CellGap + 2f * Padding;
        var fit = MathF.Min(1f, MaxWidth / width);

        var obj = Parts.Empty("Label", shown, new Vector3(0f, BottomY, BottomZ));
        obj.Transform.LocalEulerAngles = new Vector3(-Lean, 0f, 0f);
        obj.Transform.LocalScale = new Vector3(fit, fit, 1f);
        Parts.Solid("Board", obj.Transform, KitchenMeshes.RoundedSlab, KitchenMaterials.LabelBoard, new Vector3(0f, BoardHeight / 2f, -BoardDepth / 2f),
            new Vector3(90f, 0f, 0f), new Vector3(width, BoardDepth / 0.2f, BoardHeight));

        var pips = new List<MeshRenderer>();
        var rows = new List<int>();
        var places = new List<int>();
        var left = -width / 2f + Padding;
        for (var c = 0; c < cells; c++)
        {
            var isNoodles = c == kinds.Count;
            Icon(obj.Transform, isNoodles ? Ingredients.All[Ingredients.Noodles] : kinds[c].Look, new Vector3(left + IconSpan / 2f, MiddleY, 0.02f));
            var pipsLeft = left + IconSpan + IconToPips + PipPitch / 2f;
            var perRow = PerRow(counts[c]);
            var rowCount = (counts[c] + perRow - 1) / perRow;
            for (var p = 0; p < counts[c]; p++)
            {
                var row = p / perRow;
                var at = new Vector3(pipsLeft + p % perRow * PipPitch, MiddleY + ((rowCount - 1) / 2f - row) * PipPitch, 0f);
                pips.Add(Parts.Solid("Pip", obj.Transform, KitchenMeshes.Knob, KitchenMaterials.PipEmpty, at,
                    scale: new Vector3(PipDiameter / (2f * 0.12f))));
                rows.Add(isNoodles ? -1 : c);
                places.Add(p);
            }
            left += widths[c] + CellGap;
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

    // Up to three pips stand in one row; more fill two rows, the first the longer.
    private static int PerRow(int pips) => pips <= PipsInOneRow ? pips : (pips + 1) / 2;

    // The raw piece in low relief on the board, its top to the viewer and centred on its spot whatever its mesh's
    // origin: pressed flat, a round piece does not stand out over the pips or above the pot's drawn size.
    private static void Icon(Transform board, IngredientLook look, Vector3 at)
    {
        var (min, max) = look.Mesh.CalculateBounds();
        var size = max - min;
        var span = IconSpan / MathF.Max(size.X, MathF.Max(size.Y, size.Z));
        var scale = new Vector3(span, span * Relief, span);
        var icon = Parts.Solid(look.Name + " Icon", board, look.Mesh, look.NewMaterial(), at, new Vector3(90f, 0f, 0f), scale);
        var middle = Vector3.Transform((min + max) / 2f * scale, icon.Transform.LocalRotation);
        icon.Transform.LocalPosition = at - middle + new Vector3(0f, 0f, size.Y * scale.Y / 2f);
    }
}
