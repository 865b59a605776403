using System.Numerics;
using Hearth;

namespace Hotplate.App;

/// <summary>
/// Decides where the pieces of every tray go, from what the level's stations take: noodles into empty noodle pots,
/// other pieces into pots of their kind first (the pots that take the fewest kinds first), the rest onto free grill
/// cells; noodles never go on a grill. Pots that are off take nothing.
/// </summary>
public static class KitchenPlan
{
    public static List<PlacementTask> For(IReadOnlyList<PlaceBase> stations, IReadOnlyList<Selectable> trays)
    {
        var tasks = new List<PlacementTask>();
        var freePots = stations.OfType<PotPlace>().Where(p => p.isOn)
            .OrderBy(p => p.potItems.Count + (p.ramenHolder is null ? 0 : 1)).ToList();
        var freeCells = stations.OfType<GrillPlace>().Select(g => (grill: g, cells: new Queue<Vector3>(Cells(g)))).ToList();
        var noodles = stations.OfType<PotPlace>().Select(p => p.ramenHolder?.referenceItem).OfType<Item>().ToHashSet();

        foreach (var tray in trays)
        {
            var left = tray.items.Count;
            foreach (var pot in freePots.ToList())
            {
                if (left == 0) break;
                var takes = Capacity(pot, tray.selectedItem);
                if (takes == 0) continue;
                var count = Math.Min(left, takes);
                tasks.Add(new PlacementTask(pot, tray, [], count));
                freePots.Remove(pot);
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

    private static int Capacity(PotPlace pot, Item kind)
    {
        if (pot.ramenHolder is { } noodles && noodles.referenceItem == kind) return 1;
        return pot.GetPot(kind)?.items.Count ?? 0;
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
