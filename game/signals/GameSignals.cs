using Hearth;

/// <summary>
/// What happens in a round, as typed signals for the code around the rules (sound, HUD helpers, hints, the shop) to
/// subscribe to instead of polling the rules' fields. One set per world: subscriptions made in an earlier world lapse
/// with it. Each signal is raised once per event, on the main thread, right after the rules have changed their state.
/// </summary>
public sealed class GameSignals
{
    private static GameSignals? current;
    private readonly int worldId;

    private GameSignals(int worldId) => this.worldId = worldId;

    /// <summary>The running world's signals.</summary>
    public static GameSignals Current
    {
        get
        {
            var id = World.Current.Id;
            if (current is null || current.worldId != id) current = new GameSignals(id);
            return current;
        }
    }

    /// <summary>A piece went onto a grill or into a pot (the placed count rose by one).</summary>
    public event Action? PiecePlaced;

    /// <summary>
    /// A piece landed on a grill or in a pot the player pressed: which ingredient, which station and where, for what
    /// is heard or shown at that spot. Raised beside <see cref="PiecePlaced"/> for every piece a press puts down.
    /// </summary>
    public event Action<PieceLanding>? PieceLanded;

    /// <summary>A piece was taken back from a grill or a pot (the placed count fell by one).</summary>
    public event Action? PieceRemoved;

    /// <summary>A star of the star bar lit; carries its index, 0 for the first. Stars going out are not signalled.</summary>
    public event Action<int>? StarLit;

    /// <summary>A pot refused the press under way, once per press: a pot that is off was tapped, or a lit pot refused the picked ingredient.</summary>
    public event Action? PotRefused;

    /// <summary>The cook button started cooking on every station.</summary>
    public event Action? CookingStarted;

    /// <summary>A grill piece or a whole pot turned done.</summary>
    public event Action? PieceDone;

    /// <summary>Cooking ended and the rating decided the round, after the win or lose event went out.</summary>
    public event Action<RoundResult>? RoundEnded;

    /// <summary>An award's coins landed on the coin counter, which now shows the new balance; carries the coins awarded.</summary>
    public event Action<int>? CoinsAwarded;

    /// <summary>The result of the last round that ended in this world; null before the first.</summary>
    public RoundResult? LastRound { get; private set; }

    internal void RaisePiecePlaced() => PiecePlaced?.Invoke();

    internal void RaisePieceLanded(PieceLanding landing) => PieceLanded?.Invoke(landing);

    internal void RaisePieceRemoved() => PieceRemoved?.Invoke();

    internal void RaiseStarLit(int star) => StarLit?.Invoke(star);

    internal void RaisePotRefused() => PotRefused?.Invoke();

    internal void RaiseCookingStarted() => CookingStarted?.Invoke();

    internal void RaisePieceDone() => PieceDone?.Invoke();

    internal void RaiseRoundEnded(RoundResult result)
    {
        LastRound = result;
        RoundEnded?.Invoke(result);
    }

    internal void RaiseCoinsAwarded(int coins) => CoinsAwarded?.Invoke(coins);
}
