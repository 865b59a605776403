using Hearth;
using Orvane.Managers;

namespace Hotplate.Content;

/// <summary>
/// The sound of cooking, read from the stations each frame: the burner catching when cooking starts, a sizzle whose
/// loudness follows the pieces still cooking on the grills, a boil with bubbles popping while a pot boils, and a run
/// of bright notes as pieces and pots turn done. Each loop ends with what it follows: the last piece done, the last
/// pot cooked, the level's end.
/// </summary>
public sealed class CookingSounds : Component, IEnd, IRestart
{
    [NotCopied] private AudioVoice sizzle;
    [NotCopied] private AudioVoice boil;
    [NotCopied] private int lastPieces = -1;
    [NotCopied] private int lastPots = -1;
    [NotCopied] private int lastDone;
    [NotCopied] private readonly DoneRun doneRun = new();
    [NotCopied] private bool wasCooking;
    [NotCopied] private float nextPop;
    [NotCopied] private XorShift32 popRandom = new(0x9E3779B9u);

    /// <summary>Loudness of the sizzle for <paramref name="pieces"/> pieces cooking: a few pieces are clearly heard, a full kitchen is not much louder.</summary>
    public static float SizzleVolume(int pieces) => pieces <= 0 ? 0f : 0.45f + 0.55f * (1f - MathF.Exp(-(pieces - 1) / 6f));

    public static float BoilVolume(int pots) => pots <= 0 ? 0f : 0.6f + 0.4f * (1f - MathF.Exp(-(pots - 1) / 2f));

    protected override void Update()
    {
        var stations = GridController.Instance?.grids;
        if (stations is null) return;
        var cooking = false;
        var pieces = 0;
        var pots = 0;
        var done = 0;
        foreach (var station in stations)
        {
            if (!station.Exists() || !station.canCook) continue;
            cooking = true;
            if (station is PotPlace pot)
            {
                pots += pot.cooked || !pot.boilFXs[0].ActiveInHierarchy ? 0 : 1;
                done += pot.cooked ? 1 : 0;
            }
            else
                foreach (var item in station.items)
                {
                    if (!item.Exists()) continue;
                    if (item.cooked) done++;
                    else pieces++;
                }
        }
        if (cooking && !wasCooking) GameSounds.Play(Cues.CookIgnition);
        wasCooking = cooking;
        if (done > lastDone) doneRun.Done(done - lastDone);
        lastDone = done;
        if (doneRun.Advance(Time.UnscaledDeltaTime) is > 0f and var pitch) GameSounds.Play(Cues.DoneNote, pitch: pitch);
        Follow(ref sizzle, ref lastPieces, pieces, Cues.Sizzle, SizzleVolume(pieces));
        Follow(ref boil, ref lastPots, pots, Cues.Boil, BoilVolume(pots));
        PopBubbles(pots);
    }

    public void OnEnd() => StopLoops();

    public void OnRestart() => StopLoops();

    protected override void OnDisable() => StopLoops();

    private static void Follow(ref AudioVoice voice, ref int last, int count, string cue, float volume)
    {
        if (count == last) return;
        last = count;
        var audio = World.Current.Audio;
        if (count == 0)
        {
            audio.StopLoop(voice, 0.4f);
            voice = default;
        }
        else if (voice.IsNone) voice = audio.StartLoop(GameSounds.Clip(cue), AudioBus.Effects, volume, 0.15f);
        else audio.FadeLoop(voice, volume, 0.3f);
    }

    private void PopBubbles(int pots)
    {
        if (pots == 0) return;
        nextPop -= Time.DeltaTime;
        if (nextPop > 0f) return;
        GameSounds.Play(Cues.BubblePop, 0.5f + 0.5f * Random(), 0.8f + 0.5f * Random(), Random() - 0.5f);
        nextPop = (0.08f + 0.3f * Random()) / pots;
    }

    // Its own generator, so the sound never changes what the seeded game random gives the rules.
    private float Random() => popRandom.NextUnit();

    private void StopLoops()
    {
        var audio = World.Current.Audio;
        audio.StopLoop(sizzle, 0.4f);
        audio.StopLoop(boil, 0.4f);
        sizzle = boil = default;
        lastPieces = lastPots = -1;
        lastDone = 0;
        doneRun.Clear();
        wasCooking = false;
    }
}
