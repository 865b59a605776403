using Hearth;
using Orvane.Managers;

namespace Hotplate.Content;

/// <summary>
/// The sound of cooking: the burner catching when cooking starts, a sizzle on each grill whose loudness follows the
/// pieces still cooking on it, a boil with bubbles popping on each boiling pot, and a run of notes as pieces and pots
/// turn done. Each station is heard from its place on the screen (a constant-power pan), so a busy kitchen is wide;
/// each loop starts at a random point of its take, so no two stations, and no two cooks, sound the same. Each loop
/// ends with what it follows: the last piece done, the pot cooked, the level's end.
/// </summary>
public sealed class CookingSounds : Component, IEnd, IRestart
{
    private const int MostStations = 16;
    // Stations at the screen's edges are heard well to that side, not from one speaker alone.
    private const float PanWidth = 0.75f;

    [NotCopied] private readonly AudioVoice[] loops = new AudioVoice[MostStations];
    [NotCopied] private readonly float[] loopVolumes = new float[MostStations];
    [NotCopied] private readonly int[] cooking = new int[MostStations];
    [NotCopied] private readonly float[] pans = new float[MostStations];
    [NotCopied] private readonly DoneRun doneRun = new();
    [NotCopied] private float nextPop;
    [NotCopied] private XorShift32 random = new(0x9E3779B9u);
    [NotCopied] private Action? cookingStarted;
    [NotCopied] private Action? pieceDone;

    /// <summary>Loudness of the sizzle for <paramref name="pieces"/> pieces cooking: a few pieces are clearly heard, a full kitchen is not much louder.</summary>
    public static float SizzleVolume(int pieces) => pieces <= 0 ? 0f : 0.45f + 0.55f * (1f - MathF.Exp(-(pieces - 1) / 6f));

    public static float BoilVolume(int pots) => pots <= 0 ? 0f : 0.6f + 0.4f * (1f - MathF.Exp(-(pots - 1) / 2f));

    /// <summary>
    /// The share of a whole kitchen's loudness one station of <paramref name="own"/> of <paramref name="all"/> pieces
    /// (or pots) takes: its power in proportion, so the stations together are as loud as <paramref name="whole"/>.
    /// </summary>
    public static float StationVolume(float whole, int own, int all) => all <= 0 || own <= 0 ? 0f : whole * MathF.Sqrt(own / (float)all);

    /// <summary>The pan of a station seen at <paramref name="screenX"/> of a screen <paramref name="width"/> wide.</summary>
    public static float PanAt(float screenX, float width) => Math.Clamp((screenX / width * 2f - 1f) * PanWidth, -PanWidth, PanWidth);

    protected override void OnEnable()
    {
        cookingStarted ??= () => GameSounds.Play(Cues.CookIgnition);
        pieceDone ??= () => doneRun.Done(1);
        GameSignals.Current.CookingStarted += cookingStarted;
        GameSignals.Current.PieceDone += pieceDone;
    }

    protected override void Update()
    {
        if (doneRun.Advance(Time.UnscaledDeltaTime) is > 0f and var pitch) GameSounds.Play(Cues.DoneNote, pitch: pitch);
        var stations = GridController.Instance?.grids;
        if (stations is null) return;
        var pieces = 0;
        var pots = 0;
        var count = Math.Min(stations.Count, MostStations);
        var camera = Camera.Main;
        for (var i = 0; i < count; i++)
        {
            var station = stations[i];
            cooking[i] = station.Exists() && station.canCook ? CookingOn(station) : 0;
            if (station is PotPlace) pots += cooking[i];
            else pieces += cooking[i];
            if (cooking[i] > 0 && camera is not null)
                pans[i] = PanAt(camera.WorldToScreenPoint(station.Transform.Position).X, Screen.Width);
        }
        for (var i = 0; i < count; i++)
        {
            var pot = stations[i] is PotPlace;
            var volume = pot ? StationVolume(BoilVolume(pots), cooking[i], pots) : StationVolume(SizzleVolume(pieces), cooking[i], pieces);
            Follow(i, pot ? Cues.Boil : Cues.Sizzle, volume);
        }
        for (var i = count; i < MostStations; i++) Follow(i, Cues.Sizzle, 0f);
        PopBubbles(stations, count, pots);
    }

    public void OnEnd() => StopLoops();

    public void OnRestart() => StopLoops();

    protected override void OnDisable()
    {
        GameSignals.Current.CookingStarted -= cookingStarted;
        GameSignals.Current.PieceDone -= pieceDone;
        StopLoops();
    }

    // Pieces still cooking on a grill, or 1 for a pot that boils.
    private static int CookingOn(PlaceBase station)
    {
        if (station is PotPlace pot) return pot.cooked || !pot.boilFXs[0].ActiveInHierarchy ? 0 : 1;
        var raw = 0;
        foreach (var item in station.items)
            if (item.Exists() && !item.cooked) raw++;
        return raw;
    }

    private void Follow(int station, string cue, float volume)
    {
        if (volume == loopVolumes[station]) return;
        var audio = World.Current.Audio;
        if (volume <= 0f) audio.StopLoop(loops[station], 0.4f);
        else if (loops[station].IsNone)
            loops[station] = audio.StartLoop(GameSounds.Clip(cue), AudioBus.Effects, volume, 0.15f, random.NextFraction(), pans[station]);
        else audio.FadeLoop(loops[station], volume, 0.3f);
        if (volume <= 0f) loops[station] = default;
        loopVolumes[station] = volume;
    }

    private void PopBubbles(List<PlaceBase> stations, int count, int pots)
    {
        if (pots == 0) return;
        nextPop -= Time.DeltaTime;
        if (nextPop > 0f) return;
        // A pop from one of the boiling pots, heard from its place.
        var which = (int)(random.NextFraction() * pots);
        var pan = 0f;
        for (var i = 0; i < count; i++)
            if (stations[i] is PotPlace && cooking[i] > 0 && which-- == 0) pan = pans[i];
        GameSounds.Play(Cues.BubblePop, 0.5f + 0.5f * random.NextUnit(), 0.85f + 0.3f * random.NextUnit(), pan);
        nextPop = (0.08f + 0.3f * random.NextUnit()) / pots;
    }

    private void StopLoops()
    {
        var audio = World.Current.Audio;
        for (var i = 0; i < MostStations; i++)
        {
            audio.StopLoop(loops[i], 0.4f);
            loops[i] = default;
            loopVolumes[i] = 0f;
            cooking[i] = 0;
        }
        doneRun.Clear();
    }
}
