namespace Hotplate.Content;

/// <summary>
/// Fills a generated kitchen's shape for its curve: grill sizes, pots on and off, what each pot takes, the trays and
/// their order. Every pot that is on is meant for one kind; a trap gives a pot a second kind whose tray comes first on
/// the strip, which belongs on a grill or in a later pot, so a player who fills each pot with the first kind that
/// reaches it loses the pieces that only that pot could hold. The grills are loaded as tightly as the difficulty asks.
/// </summary>
public static class KitchenFill
{
    private static readonly string[] Grillable = ["patty", "sausage", "steak", "corn", "shrimp", "mushroom", "pepper", "eggplant"];
    private static readonly SkyLayout[] Skies =
    [
        new("#7CC6F2", "#FFE7C2"), new("#8ED1F5", "#FFF0D0"), new("#9AD4F4", "#FFE3C4"), new("#6FBAEA", "#FFEACC"), new("#9DB8F2", "#FFF0D8"),
        new("#B7A6F0", "#FFE4D1"), new("#86D0C0", "#FFEBD0"), new("#F0B27A", "#FFF2D9"), new("#8FA7E8", "#FFD9C0"), new("#8FDCCB", "#FFF1D6"),
        new("#F2A98C", "#FFE6C7"),
    ];

    private sealed class Pot
    {
        public int Index;
        public bool On = true;
        public string? Kind;
        public int Pieces;
        public readonly List<PotContent> Contents = [];
        public bool Noodles;
    }

    public static LevelLayout Fill(string[] shape, LevelCurve curve, LevelDice dice, bool traps)
    {
        var d = curve.Difficulty;
        var rows = shape.Select(r => r.Select(k => k == 'G' ? Grill(curve, r, dice) : PotStation()).ToList()).ToList();
        foreach (var row in rows)
            while (RowPlacer.Width(row) > RowPlacer.MostWidth && row.Where(s => s.Kind == StationKind.Grill).MaxBy(s => s.Width) is { Width: > 2 } widest)
                row[row.IndexOf(widest)] = widest with { Width = widest.Width - 1 };
        var stations = rows.SelectMany(r => r).ToList();
        var pool = Grillable.ToList();
        dice.Shuffle(pool);

        var pots = stations.Select((s, i) => (s, i)).Where(p => p.s.Kind == StationKind.Pot).Select(p => new Pot { Index = p.i }).ToList();
        var decoys = Math.Min(Decoys(curve, dice), pots.Count - (curve.Kind == KitchenKind.OnlyPots ? 2 : 1));
        foreach (var pot in pots.OrderBy(_ => dice.Next()).Take(Math.Max(decoys, 0))) pot.On = false;
        var noodlePots = 0;
        foreach (var pot in pots.Where(p => p.On))
            if (noodlePots < 2 && pots.Count(p => p.On) > 1 && dice.Chance(250))
            {
                pot.Noodles = true;
                pot.Kind = Ingredients.Noodles;
                pot.Pieces = 1;
                noodlePots++;
            }
            else
            {
                pot.Kind = Take(pool);
                pot.Pieces = Math.Min(6, dice.Between(3, 4 + d / 400));
                pot.Contents.Add(new PotContent(pot.Kind, pot.Pieces));
            }

        var cells = stations.Sum(s => s.Width * s.Depth);
        var onGrills = new List<TrayLayout>();
        var first = new List<(string Before, string After)>();
        var trapCount = traps ? Traps(curve, dice) : 0;
        foreach (var x in pots.Where(p => p is { On: true, Noodles: false }).OrderBy(_ => dice.Next()).Take(trapCount))
        {
            // The kind a trap keeps from its pot must be worth keeping.
            x.Pieces = Math.Max(x.Pieces, dice.Between(4, LevelFileReader.MaxPotPieces));
            x.Contents[^1] = new PotContent(x.Kind!, x.Pieces);
            var later = pots.Where(y => y.On && y.Index > x.Index && !x.Contents.Any(c => c.Ingredient == y.Kind) && !(y.Noodles && x.Noodles)).ToList();
            if (later.Count > 0 && (cells == 0 || dice.Chance(500)))
            {
                var y = later[dice.Between(0, later.Count - 1)];
                if (y.Noodles) x.Noodles = true;
                else x.Contents.Insert(0, new PotContent(y.Kind!, y.Pieces));
                first.Add((y.Kind!, x.Kind!));
            }
            else if (cells > 0 && x.Pieces >= 3 && pool.Count > 0)
            {
                var kind = Take(pool);
                var pieces = dice.Between(1, x.Pieces - 2);
                x.Contents.Insert(0, new PotContent(kind, pieces));
                onGrills.Add(new TrayLayout(kind, pieces));
                first.Add((kind, x.Kind!));
            }
        }

        var trays = pots.Where(p => p.On && p.Kind != Ingredients.Noodles).Select(p => new TrayLayout(p.Kind!, p.Pieces)).ToList();
        if (noodlePots > 0) trays.Add(new TrayLayout(Ingredients.Noodles, noodlePots));
        trays.AddRange(onGrills);
        var load = cells - Spare(curve, cells) - onGrills.Sum(t => t.Slots);
        var kinds = Math.Min(Math.Min(LevelFileReader.MaxTrays - trays.Count, pool.Count), Math.Max(load > 0 ? 1 : 0, (load + 5) / 6));
        for (var k = 0; k < kinds; k++)
        {
            var share = k == kinds - 1 ? load : Math.Max(1, load / (kinds - k) + dice.Between(-1, 1));
            if (share <= 0) break;
            trays.Add(new TrayLayout(Take(pool), Math.Min(share, LevelFileReader.MaxSlots)));
            load -= Math.Min(share, LevelFileReader.MaxSlots);
        }
        dice.Shuffle(trays);
        foreach (var (before, after) in first) KeepBefore(trays, before, after);

        var kindsOffered = trays.Where(t => t.Ingredient != Ingredients.Noodles).Select(t => t.Ingredient).Distinct().ToList();
        foreach (var pot in pots.Where(p => !p.On))
            pot.Contents.Add(new PotContent(kindsOffered.Count > 0 ? kindsOffered[dice.Between(0, kindsOffered.Count - 1)] : Grillable[0], dice.Between(3, 5)));

        var index = 0;
        var built = rows.Select(r => (IReadOnlyList<StationLayout>)r.Select(s => Finish(s, index++, pots)).ToList()).ToList();
        return new LevelLayout(Skies[dice.Between(0, Skies.Length - 1)], RowPlacer.Place(built), trays);
    }

    // A grill beside a pot is as deep as the pot, so that its view, framed close, keeps the tall pot out of the HUD.
    private static StationLayout Grill(LevelCurve curve, string row, LevelDice dice) => curve.Kind == KitchenKind.HugeGrill
        ? new StationLayout(StationKind.Grill, 0, 0, 6, dice.Between(5, 6), [], false, true)
        : new StationLayout(StationKind.Grill, 0, 0, dice.Between(2, row.Length >= 3 ? 4 : 5), row.Contains('P') ? 3 : dice.Between(2, 3), [], false, true);

    private static StationLayout PotStation() => new(StationKind.Pot, 0, 0, 0, 0, [], false, true);

    private static StationLayout Finish(StationLayout station, int index, List<Pot> pots) =>
        pots.FirstOrDefault(p => p.Index == index) is { } pot ? station with { Contents = pot.Contents, Noodles = pot.Noodles, On = pot.On } : station;

    private static int Decoys(LevelCurve curve, LevelDice dice) => curve.Kind switch
    {
        KitchenKind.Breather => 0,
        _ when curve.Difficulty < 350 => dice.Chance(200) ? 1 : 0,
        _ when curve.Difficulty < 700 => dice.Between(0, 1),
        _ => dice.Between(1, 2),
    };

    private static int Traps(LevelCurve curve, LevelDice dice) => curve.Kind switch
    {
        KitchenKind.Regular or KitchenKind.OnlyPots => 1 + (curve.Difficulty >= 550 ? 1 : 0) + (curve.Difficulty >= 850 ? 1 : 0),
        KitchenKind.Breather => dice.Chance(300) ? 1 : 0,
        KitchenKind.HugeGrill => 1,
        _ => 0,
    };

    // Room left on the grills: an eighth of the cells at no difficulty down to none at the whole; breathers get more.
    private static int Spare(LevelCurve curve, int cells) =>
        cells * (LevelCurve.Whole - curve.Difficulty) / (curve.Kind == KitchenKind.Breather ? 2500 : 8000);

    private static void KeepBefore(List<TrayLayout> trays, string before, string after)
    {
        var a = trays.FindIndex(t => t.Ingredient == before);
        var b = trays.FindIndex(t => t.Ingredient == after);
        if (a < 0 || b < 0 || a < b) return;
        var tray = trays[a];
        trays.RemoveAt(a);
        trays.Insert(b, tray);
    }

    private static string Take(List<string> pool)
    {
        var kind = pool[^1];
        pool.RemoveAt(pool.Count - 1);
        return kind;
    }
}
