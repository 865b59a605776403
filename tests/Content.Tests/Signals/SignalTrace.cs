/*
 * Turns each signal raised on GameSignals.Current into one line of text in Seen, so a test can
 * compare a whole sequence at once. The instance is read once, in the constructor, so a trace made
 * before the current instance changes keeps listening to the old one.
 */
namespace Content.Tests.Signals;

/// <summary>Every game signal raised in the running world, in order, as "PiecePlaced" or "StarLit 0".</summary>
public sealed class SignalTrace
{
    public SignalTrace()
    {
        var signals = GameSignals.Current;
        signals.PiecePlaced += () => Seen.Add("PiecePlaced");
        signals.PieceRemoved += () => Seen.Add("PieceRemoved");
        signals.StarLit += star => Seen.Add($"StarLit {star}");
        signals.PotRefused += () => Seen.Add("PotRefused");
        signals.CookingStarted += () => Seen.Add("CookingStarted");
        signals.PieceDone += () => Seen.Add("PieceDone");
        signals.RoundEnded += r => Seen.Add($"RoundEnded {(r.Won ? "won" : "lost")} {r.Stars} stars {r.PiecesPlaced}/{r.PiecesOffered}");
        signals.CoinsAwarded += coins => Seen.Add($"CoinsAwarded {coins}");
    }

    public List<string> Seen { get; } = [];
}
