using Hearth;

namespace Hotplate.Content;

/// <summary>The lose screen's "2 more pieces would have won": how far the last round's placed count fell short of a win, written each time the screen shows.</summary>
public sealed class MissingPieces : Component
{
    public TextLabel label = null!;

    protected override void OnEnable()
    {
        var missing = GameSignals.Current.LastRound is { } round ? Shortfall(round.PiecesPlaced, round.PiecesOffered) : 0;
        label.Text = missing > 0 ? EndScreenText.MissingPieces.Count(missing) : "";
    }

    /// <summary>How many more of <paramref name="total"/> pieces would have reached a winning rating, by the rating's own single-precision division.</summary>
    public static int Shortfall(int placed, int total)
    {
        var enough = placed;
        while (enough < total && (float)enough / total < StarRatingController.WinFrom) enough++;
        return enough - placed;
    }
}
