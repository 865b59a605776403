using Hearth;
using Orvane.Managers;
using Orvane.Scriptable;

namespace Hotplate.Content;

/// <summary>
/// A cue for every action, heard from the game's signals: a tick for a picked tray, a plop for each piece placed (a
/// grill's or a pot's, pitched by the ingredient's family and heard from where it lands) and a whoosh for each taken
/// back, a chime for each star that lights (higher for each further star, never closer than 120 ms to the last), a bump
/// when a pot refuses (an off pot tapped, or a lit one refusing an ingredient, once per press), clinks on the key's
/// notes as the award's coins land, and at the end of a level the win flourish or the lose sting, on the music's beat.
/// </summary>
public sealed class ActionSounds : Component, IWin, ILose, IEnd, IRestart
{
    // Each further star is a step up the major chord: root, third, fifth (equal-tempered, as the music is).
    public static readonly float[] StarPitches = [1f, 1.2599f, 1.4983f];
    // Stars light left to right along the bar.
    private static readonly float[] StarPans = [-0.3f, 0f, 0.3f];
    private const float ChimeSpacing = 0.12f;
    private const int CoinsInHeap = 3;
    // Pieces placed in one quick drag climb a little in pitch, so a run sounds like a run and not a rattle.
    private const float RunPause = 0.3f;
    private const float RunStep = 0.025f;
    private const int RunTop = 8;
    private const float CoinSpacing = 0.07f;

    public GameData gameData = null!;

    [NotCopied] private readonly CueQueue later = new();
    [NotCopied] private Action? trayPicked;
    [NotCopied] private SelectionReciever? trays;
    [NotCopied] private Action<PieceLanding>? pieceLanded;
    [NotCopied] private Action? pieceRemoved;
    [NotCopied] private Action<int>? starLit;
    [NotCopied] private Action? potRefused;
    [NotCopied] private Action<int>? coinsAwarded;
    // What the signals told since the last step; heard in this component's step, so a frame's pieces make one plop.
    [NotCopied] private int placed;
    [NotCopied] private string landedCue = Cues.Plop;
    [NotCopied] private float landedPitch = 1f;
    [NotCopied] private float landedPan;
    [NotCopied] private int removed;
    [NotCopied] private int firstLit;
    [NotCopied] private int lit;
    [NotCopied] private bool coinsLanded;
    [NotCopied] private int run;
    [NotCopied] private float sinceLastPlaced = RunPause;
    [NotCopied] private bool? won;

    protected override void OnEnable()
    {
        pieceLanded ??= Landed;
        pieceRemoved ??= () => removed++;
        starLit ??= star =>
        {
            if (lit++ == 0) firstLit = star;
        };
        potRefused ??= () => GameSounds.Play(Cues.RefusalBump);
        coinsAwarded ??= _ => coinsLanded = true;
        var signals = GameSignals.Current;
        signals.PieceLanded += pieceLanded;
        signals.PieceRemoved += pieceRemoved;
        signals.StarLit += starLit;
        signals.PotRefused += potRefused;
        signals.CoinsAwarded += coinsAwarded;
    }

    protected override void OnDisable()
    {
        var signals = GameSignals.Current;
        signals.PieceLanded -= pieceLanded;
        signals.PieceRemoved -= pieceRemoved;
        signals.StarLit -= starLit;
        signals.PotRefused -= potRefused;
        signals.CoinsAwarded -= coinsAwarded;
        if (trays.Exists()) trays.selectDo -= trayPicked;
        trays = null;
    }

    protected override void Update()
    {
        ListenToTrays();
        var playing = gameData.gameState == TemplateState.Play;
        HearPieces(playing);
        for (var s = 0; s < lit && playing; s++)
        {
            var star = Math.Min(firstLit + s, StarPitches.Length - 1);
            later.Spaced(ChimeSpacing, Cues.StarChime, StarPitches[star], StarPans[star]);
        }
        lit = 0;
        // The award's coins fly as one heap; its coins land one after another.
        if (coinsLanded && gameData.gameState == TemplateState.Win)
            // Each coin's take rings on a note of the key; the takes never repeat one twice running.
            for (var i = 0; i < CoinsInHeap; i++) later.After(i * CoinSpacing, Cues.CoinClink);
        coinsLanded = false;
        later.Advance(Time.DeltaTime);
    }

    public void OnWin() => won = true;

    public void OnLose() => won = false;

    public void OnEnd()
    {
        if (won is { } w) later.After(MusicClock.ToNextBeat(), w ? Cues.WinFlourish : Cues.LoseSting);
        won = null;
    }

    public void OnRestart() => later.Clear();

    // Only pieces moved during play are heard.
    private void HearPieces(bool playing)
    {
        sinceLastPlaced += Time.UnscaledDeltaTime;
        if (playing && placed > 0)
        {
            run = sinceLastPlaced < RunPause ? Math.Min(run + 1, RunTop) : 0;
            sinceLastPlaced = 0f;
            GameSounds.Play(landedCue, pitch: landedPitch * RunPitch(run), pan: landedPan);
        }
        else if (playing && removed > 0) GameSounds.Play(Cues.Whoosh);
        placed = removed = 0;
    }

    private void Landed(PieceLanding landing)
    {
        placed++;
        landedCue = landing.Station is PotPlace ? Cues.PotPlop : Cues.Plop;
        landedPitch = IngredientSounds.PitchOf(landing.Ingredient.GameObject.Name);
        landedPan = Camera.Main is { } camera ? CookingSounds.PanAt(camera.WorldToScreenPoint(landing.Position).X, Screen.Width) : 0f;
    }

    /// <summary>The plop's pitch for the <paramref name="step"/>-th piece after the first of a quick run.</summary>
    public static float RunPitch(int step) => 1f + RunStep * Math.Clamp(step, 0, RunTop);

    // The tray strip is level content's neighbour in the game scene; it may come after this component starts.
    private void ListenToTrays()
    {
        if (trays.Exists()) return;
        trays = SelectionReciever.Instance;
        if (!trays.Exists()) return;
        trayPicked ??= () => GameSounds.Play(Cues.TrayTick);
        trays.selectDo += trayPicked;
    }
}
