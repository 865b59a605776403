using Hearth;
using Orvane.Managers;
using Orvane.Scriptable;

namespace Hotplate.Content;

/// <summary>
/// A cue for every action, read from the game as it plays: a tick for a picked tray, a plop for each piece placed and
/// a whoosh for each taken back, a chime for each star that lights (higher for each further star), a bump when a pot
/// refuses (an off pot tapped, or a lit one refusing an ingredient, once per press), clinks as the award's coins land,
/// and at the end of a level the win flourish or the lose sting.
/// </summary>
public sealed class ActionSounds : Component, IWin, ILose, IEnd, IRestart
{
    // Each further star is a step up the major chord: root, third, fifth.
    public static readonly float[] StarPitches = [1f, 1.26f, 1.5f];
    private const int CoinsInHeap = 3;
    // Pieces placed in one quick drag climb a little in pitch, so a run sounds like a run and not a rattle.
    private const float RunPause = 0.3f;
    private const float RunStep = 0.025f;
    private const int RunTop = 8;
    private const float CoinSpacing = 0.07f;

    public GameData gameData = null!;
    public TextLabel coinLabel = null!;

    [NotCopied] private readonly CueQueue later = new();
    [NotCopied] private readonly OncePerPress warned = new();
    [NotCopied] private Action? trayPicked;
    [NotCopied] private Action<HapticPattern>? pulse;
    [NotCopied] private SelectionReciever? trays;
    [NotCopied] private Action? potRefused;
    [NotCopied] private InputController? input;
    [NotCopied] private int lastPlaced;
    [NotCopied] private int run;
    [NotCopied] private float sinceLastPlaced = RunPause;
    [NotCopied] private int lastStars;
    [NotCopied] private string? lastCoins;
    [NotCopied] private bool? won;

    protected override void OnEnable()
    {
        pulse ??= p => { if (p == HapticPattern.Warning && warned.First()) GameSounds.Play(Cues.RefusalBump); };
        if (World.Current.Haptics is RecordingHaptics haptics) haptics.Played += pulse;
    }

    protected override void OnDisable()
    {
        if (World.Current.Haptics is RecordingHaptics haptics) haptics.Played -= pulse;
        if (trays.Exists()) trays.selectDo -= trayPicked;
        trays = null;
        if (input.Exists()) input.potRefusedDo -= potRefused;
        input = null;
    }

    protected override void Update()
    {
        ListenToTrays();
        ListenToInput();
        var rating = StarRatingController.Instance;
        var playing = gameData.gameState == TemplateState.Play;
        if (rating is not null) FollowRating(rating, playing);
        if (!string.Equals(coinLabel.Text, lastCoins, StringComparison.Ordinal))
        {
            // The award's coins fly as one heap; its coins land one after another.
            if (lastCoins is not null && gameData.gameState == TemplateState.Win)
                for (var i = 0; i < CoinsInHeap; i++) later.After(i * CoinSpacing, Cues.CoinClink, 1f + 0.06f * i);
            lastCoins = coinLabel.Text;
        }
        later.Advance(Time.DeltaTime);
    }

    public void OnWin() => won = true;

    public void OnLose() => won = false;

    public void OnEnd()
    {
        if (won is { } w) GameSounds.Play(w ? Cues.WinFlourish : Cues.LoseSting);
        won = null;
    }

    public void OnRestart() => later.Clear();

    private void FollowRating(StarRatingController rating, bool playing)
    {
        var placed = rating.itemsPlaced;
        // Counts also fall when a level restarts; only pieces moved during play are heard.
        sinceLastPlaced += Time.UnscaledDeltaTime;
        if (playing && placed > lastPlaced)
        {
            run = sinceLastPlaced < RunPause ? Math.Min(run + 1, RunTop) : 0;
            sinceLastPlaced = 0f;
            GameSounds.Play(Cues.Plop, pitch: RunPitch(run));
        }
        else if (playing && placed < lastPlaced) GameSounds.Play(Cues.Whoosh);
        lastPlaced = placed;

        var stars = LitStars(rating);
        for (var s = lastStars; s < stars && playing; s++)
            later.After((s - lastStars) * 0.12f, Cues.StarChime, StarPitches[Math.Min(s, StarPitches.Length - 1)]);
        lastStars = stars;
    }

    /// <summary>The plop's pitch for the <paramref name="step"/>-th piece after the first of a quick run.</summary>
    public static float RunPitch(int step) => 1f + RunStep * Math.Clamp(step, 0, RunTop);

    private static int LitStars(StarRatingController rating)
    {
        var r = rating.Rating;
        var poses = StarUIController.Instance.starPoses;
        var lit = 0;
        for (var i = 0; i < poses.Length; i++)
            if (r >= poses[i]) lit++;
        return lit;
    }

    // The tray strip is level content's neighbour in the game scene; it may come after this component starts.
    private void ListenToTrays()
    {
        if (trays.Exists()) return;
        trays = SelectionReciever.Instance;
        if (!trays.Exists()) return;
        trayPicked ??= () => GameSounds.Play(Cues.TrayTick);
        trays.selectDo += trayPicked;
    }

    private void ListenToInput()
    {
        if (input.Exists()) return;
        input = InputController.Instance;
        if (!input.Exists()) return;
        potRefused ??= () => GameSounds.Play(Cues.RefusalBump);
        input.potRefusedDo += potRefused;
    }
}
