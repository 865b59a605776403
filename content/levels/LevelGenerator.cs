namespace Hotplate.Content;

/// <summary>
/// Makes the kitchen of any level number past the shipped files, from the number alone: the same number gives the same
/// kitchen on every machine. The curve (<see cref="LevelCurve"/>) sets the kind of kitchen and its difficulty, the
/// number picks its shape (<see cref="KitchenShapes"/>), and the fill (<see cref="KitchenFill"/>) is drawn again until
/// the kitchen passes the level check and, where the curve asks for a choice, rewards it.
/// </summary>
public static class LevelGenerator
{
    /// <summary>The first number past the shipped levels.</summary>
    public const int FirstNumber = 31;
    private const int Attempts = 40;
    // Changing it changes every generated kitchen: keep it for the whole of a major release.
    private const ulong Release = 0x486F74706C617431UL;

    public static LevelLayout For(int number)
    {
        var curve = LevelCurve.At(number);
        var dice = new LevelDice(Release ^ (ulong)number * 0xD1B54A32D192ED03UL);
        var stations = curve.Kind switch
        {
            KitchenKind.Regular => dice.Chance(curve.Difficulty) ? 6 : 5,
            KitchenKind.Breather => number / LevelCurve.BreatherEvery % 2 == 0 ? 3 : 4,
            _ => 0,
        };
        var shape = KitchenShapes.For(number, curve, stations);
        for (var attempt = 0; attempt < Attempts; attempt++)
        {
            var layout = KitchenFill.Fill(shape, curve, dice, traps: true);
            if (Fits(layout, curve)) return layout;
        }
        // Without traps every pot holds only its own kind, and the grills take the rest with room to spare.
        for (var attempt = 0; attempt < Attempts; attempt++)
        {
            var layout = KitchenFill.Fill(shape, curve, dice, traps: false);
            if (LevelChecker.Faults(layout).Count == 0) return layout;
        }
        // Never met over the numbers the tests try; the level source then plays another level under this number.
        throw new InvalidOperationException($"No kitchen for level {number} passed the level check.");
    }

    /// <summary>Whether the curve asks the level to reward choosing well: all but breathers and kitchens of grills alone.</summary>
    public static bool AsksForChoice(LevelCurve curve) => curve.Kind is KitchenKind.Regular or KitchenKind.OnlyPots;

    private static bool Fits(LevelLayout layout, LevelCurve curve) =>
        LevelChecker.Faults(layout).Count == 0 && (!AsksForChoice(curve) || LevelMeasures.Of(layout).RewardsThinking);
}
