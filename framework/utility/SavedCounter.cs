using Hearth;

namespace Orvane.Utility;

/// <summary>Adds to saved counts (the level number, the coin balance) that must never wrap round at the 32-bit limit.</summary>
public static class SavedCounter
{
    /// <summary>
    /// <paramref name="value"/> plus <paramref name="amount"/>; a sum past the 32-bit range stops at the limit it passed,
    /// with one warning naming the count, so a long career keeps its number instead of turning negative.
    /// </summary>
    public static int Add(int value, int amount, string name)
    {
        var sum = (long)value + amount;
        var kept = int.CreateSaturating(sum);
        if (kept != sum) Log.Warn($"The saved {name} {value} cannot go {(amount > 0 ? "up" : "down")} by {Math.Abs((long)amount)}; it stays at {kept}.");
        return kept;
    }
}
