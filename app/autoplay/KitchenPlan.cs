using System.Numerics;
using Hearth;
using Hotplate.Content;

namespace Hotplate.App;

/// <summary>
/// Decides where the pieces of every tray go: each pot that is on gets the filling of the best choice for the whole
/// kitchen (<see cref="PieceCapacity.BestFilling"/>), so a pot that takes two kinds holds the one that fits nowhere
/// else; the rest go onto free grill cells, and noodles never go on a grill. Trays are played left to right.
/// </summary>
public static class KitchenPlan
{
    public static List<PlacementTask> For(IReadOnlyList<PlaceBase> stations, IReadOnlyList<Selectable> trays)
    {
        var pots = stations.OfType<PotPlace>().Where(p => p.isOn).ToList();
        var noodles = stations.OfType<PotPlace>().Select(p => p.ramenHolder?.referenceItem).OfType<Item>().ToHashSet();
        var offered = trays.GroupBy(t => t.selectedItem).ToDictionary(g => g.Key, g => g.Sum(t => t.items.Count));
        var freeCells = stations.OfType<GrillPlace>().Select(g => (grill: g, cells: new Queue<Vector3>(Cells(g)))).ToList();
        var fillings = pots.Select(Fillings).ToList();
        var (_, choice) = PieceCapacity.BestFilling(fillings, offered, freeCells.Sum(g => g.cells.Count), kind => !noodles.Contains(kind));
        var wanted = pots.Select((pot, i) => choice[i] < 0 ? (pot, kind: null, left: 0) : (pot, kind: fillings[i][choice[i]].Kind, left: fillings[i][choice[i]].Pieces)).ToList();

        var tasks = new List<PlacementTask>();
        foreach (var tray in trays)
        {
            var left = tray.items.Count;
            for (var i = 0; i < wanted.Count && left > 0; i++)
            {
                if (wanted[i].kind != tray.selectedItem || wanted[i].left == 0) continue;
                var count = Math.Min(left, wanted[i].left);
                tasks.Add(new PlacementTask(wanted[i].pot, tray, [], count));
                wanted[i] = wanted[i] with { left = wanted[i].left - count };
                left -= count;
            }
            if (noodles.Contains(tray.selectedItem)) continue;
            foreach (var (grill, cells) in freeCells)
            {
                var spots = new List<Vector3>();
                while (left > 0 && cells.Count > 0)
                {
                    spots.Add(cells.Dequeue());
                    left--;
                }
                if (spots.Count > 0) tasks.Add(new PlacementTask(grill, tray, spots, spots.Count));
            }
        }
        return tasks;
    }

    private static IReadOnlyList<(Item Kind, int Pieces)> Fillings(PotPlace pot)
    {
        var fillings = pot.potItems.Select(h => (h.referenceItem, h.items.Count)).ToList();
        if (pot.ramenHolder is { } ramen) fillings.Add((ramen.referenceItem, 1));
        return fillings;
    }

    private static IEnumerable<Vector3> Cells(GrillPlace grill)
    {
        var grid = grill.GetComponent<GameGrid>()!;
        foreach (var cell in grid.cells)
        {
            var at = cell.GetPos;
            yield return new Vector3(at.X, 0f, at.Y);
        }
    }
}
