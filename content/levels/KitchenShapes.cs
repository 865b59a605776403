namespace Hotplate.Content;

/// <summary>
/// The kitchens generated levels stand in: the kinds of station row by row (<see cref="KitchenShape"/>), in lists per
/// kind of kitchen and station count, none of them a shipped level's. A level picks from its list by its number, so
/// two levels within 50 numbers of each other never share one: each list a level picks from by number holds more
/// than 50, the breathers (every fifth number) pick by their own count and the specials come back to a list only
/// every 51 numbers.
/// </summary>
public static class KitchenShapes
{
    /// <summary>The shipped levels' kitchens, 1 to 30; the generator leaves them to the shipped files.</summary>
    public static readonly IReadOnlySet<string> Shipped = new HashSet<string>
    {
        "G", "G G", "G | G", "P | G", "G P", "P G P", "P P | G", "P | G G", "G G G", "P P P | G", "P P | G P", "P P P | G G", "G | G G",
        "P P | P G", "P | G G G", "G P G", "P P | G G", "P P P | P", "P P | G G G", "P P P | P G", "G G | G G", "P P P | G P",
        "P G P | G G G", "P P | P G G", "P P P | P G G", "P P | G P G", "P P P | G G P", "P P P | G P G", "P G P | G G", "P P P | G G G",
    };

    private const int MostInRow = 3;
    private static readonly List<string[]> all = Enumerate();

    private static readonly Dictionary<(KitchenKind, int), List<string[]>> lists = new();

    /// <summary>The kitchen of a level: rows back to front, each row's kinds left to right ('P' pot, 'G' grill).</summary>
    public static string[] For(int number, LevelCurve curve, int stations)
    {
        var list = List(curve.Kind, stations);
        var pick = curve.Kind switch
        {
            KitchenKind.Regular => number,
            KitchenKind.Breather => number / LevelCurve.BreatherEvery / 2,
            _ => number / (3 * LevelCurve.SpecialEvery),
        };
        return list[pick % list.Count];
    }

    /// <summary>The shapes of one kind of kitchen with this many stations (any count for the specials), in a fixed mixed order.</summary>
    public static List<string[]> List(KitchenKind kind, int stations)
    {
        lock (lists)
        {
            var key = kind is KitchenKind.Regular or KitchenKind.Breather ? (kind, stations) : (kind, 0);
            if (lists.TryGetValue(key, out var cached)) return cached;
            var list = all.Where(rows => !Shipped.Contains(Text(rows)) && Fits(kind, stations, string.Concat(rows))).ToList();
            new LevelDice((ulong)((int)kind * 10 + key.Item2)).Shuffle(list);
            return lists[key] = list;
        }
    }

    private static bool Fits(KitchenKind kind, int stations, string kinds) => kind switch
    {
        KitchenKind.OnlyPots => kinds.Length >= 3 && kinds.All(k => k == 'P'),
        KitchenKind.OnlyGrills => kinds.Length >= 2 && kinds.All(k => k == 'G'),
        KitchenKind.HugeGrill => kinds == "PG",
        _ => kinds.Length == stations && kinds.Contains('P') && kinds.Contains('G'),
    };

    /// <summary>The shape as <see cref="KitchenShape.Of"/> writes it.</summary>
    public static string Text(string[] rows) => string.Join(" | ", rows.Select(r => string.Join(" ", r.ToCharArray())));

    // Every back row of one to three stations with a front row of none to three, in a fixed order.
    private static List<string[]> Enumerate()
    {
        var rows = new List<string>();
        for (var length = 1; length <= MostInRow; length++)
            for (var bits = 0; bits < 1 << length; bits++)
                rows.Add(new string(Enumerable.Range(0, length).Select(i => (bits >> i & 1) == 0 ? 'P' : 'G').ToArray()));
        var shapes = rows.Select(back => new[] { back }).ToList();
        foreach (var back in rows)
            foreach (var front in rows)
                shapes.Add([back, front]);
        return shapes;
    }
}
