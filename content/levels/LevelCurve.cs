namespace Hotplate.Content;

/// <summary>What kind of kitchen a generated level is.</summary>
public enum KitchenKind { Regular, Breather, OnlyPots, OnlyGrills, HugeGrill }

/// <summary>
/// The difficulty curve of generated levels: a difficulty in thousandths that starts at a quarter just past the shipped
/// levels and rises ever more slowly towards the whole, with a breather at half the difficulty on every fifth number (33, 38, ...)
/// and a special kitchen on every seventeenth (only pots, only grills, one huge grill, in turn, so each kind comes back
/// every 51 numbers). Whole-number arithmetic only, so every machine draws the same curve.
/// </summary>
public readonly record struct LevelCurve(KitchenKind Kind, int Difficulty)
{
    public const int Whole = 1000;
    public const int BreatherEvery = 5;
    /// <summary>Breathers come on the numbers that leave this over five: 33, 38, 43 and so on.</summary>
    public const int BreatherAt = 3;
    public const int SpecialEvery = 17;
    /// <summary>Numbers past the shipped levels after which the difficulty has gone half way from its start to the whole.</summary>
    private const long HalfWay = 150;
    private const int Start = 250;

    public static LevelCurve At(int number)
    {
        long past = Math.Max(0, number - LevelGenerator.FirstNumber + 1);
        var difficulty = (int)(Start + (Whole - Start) * past / (past + HalfWay));
        var kind = number % SpecialEvery == 0
            ? (number / SpecialEvery % 3) switch { 0 => KitchenKind.OnlyGrills, 1 => KitchenKind.HugeGrill, _ => KitchenKind.OnlyPots }
            : number % BreatherEvery == BreatherAt ? KitchenKind.Breather : KitchenKind.Regular;
        return new LevelCurve(kind, kind == KitchenKind.Breather ? difficulty / 2 : difficulty);
    }
}
