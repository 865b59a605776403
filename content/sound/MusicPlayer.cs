using Hearth;
using Orvane.Managers;

namespace Hotplate.Content;

/// <summary>
/// The music under the game: a piece per round in turn, of the pieces the player has (<see cref="pieces"/>, which the
/// shop sets), started as soon as it is made and faded out when the scene goes. Layers follow the round: a shaker joins while cooking, a sparkle once a star lights, both in step with the
/// piece. The music ducks for a moment under stars, pieces done and the end's stingers, so they are heard over it.
/// </summary>
public sealed class MusicPlayer : Component, IPlay, IRestart
{
    public const float Volume = 0.7f;
    /// <summary>The pieces the rounds go through in turn, by index (see <see cref="MusicPieces"/>), the first first.</summary>
    public int[] pieces = Enumerable.Range(0, MusicSynth.PieceCount).ToArray();
    /// <summary>The music's level under a star, a done run or a stinger: 4.4 dB down.</summary>
    public const float DuckedVolume = 0.42f;
    private const float DuckSeconds = 0.5f;
    private const float StingerDuckSeconds = 1.8f;
    private const float LayerVolume = 1f;
    private const int LayerBars = 2;
    // The shaker to one side and the sparkle to the other, either side of the piece in the middle.
    private const float LayerPan = 0.4f;
    private const float CrossFadeSeconds = 1.5f;

    [NotCopied] private AudioVoice music;
    [NotCopied] private AudioVoice cookingLayer;
    [NotCopied] private AudioVoice starsLayer;
    [NotCopied] private int piece = -1;
    [NotCopied] private int rounds;
    [NotCopied] private double playedSeconds;
    [NotCopied] private float pieceSeconds;
    [NotCopied] private float ducked;
    [NotCopied] private Action? cookingStarted;
    [NotCopied] private Action<int>? starLit;
    [NotCopied] private Action? pieceDone;
    [NotCopied] private Action<RoundResult>? roundEnded;

    protected override void OnEnable()
    {
        cookingStarted ??= () => cookingLayer = JoinLayer(cookingLayer, Cues.MusicCooking, -LayerPan);
        starLit ??= _ =>
        {
            starsLayer = JoinLayer(starsLayer, Cues.MusicStars, LayerPan);
            Duck(DuckSeconds);
        };
        pieceDone ??= () => Duck(DuckSeconds);
        roundEnded ??= _ =>
        {
            LeaveLayers();
            Duck(StingerDuckSeconds);
            rounds++;
            // The next round's piece is made while this one ends.
            MusicPieces.Get(PieceOf(rounds));
        };
        var signals = GameSignals.Current;
        signals.CookingStarted += cookingStarted;
        signals.StarLit += starLit;
        signals.PieceDone += pieceDone;
        signals.RoundEnded += roundEnded;
    }

    protected override void Update()
    {
        var audio = World.Current.Audio;
        if (music.IsNone && MusicPieces.Get(PieceOf(rounds)) is { } clip)
        {
            music = audio.StartLoop(clip, AudioBus.Music, Volume, fadeSeconds: 2f);
            piece = PieceOf(rounds);
            pieceSeconds = clip.Duration;
            playedSeconds = 0;
        }
        // Paused, the output stands still, and so does the music's place.
        if (!music.IsNone && !audio.Paused)
        {
            playedSeconds = (playedSeconds + Time.UnscaledDeltaTime) % pieceSeconds;
            MusicClock.Set(playedSeconds);
        }
        if (ducked <= 0f) return;
        ducked -= Time.UnscaledDeltaTime;
        if (ducked <= 0f) audio.FadeLoop(music, Volume, 0.6f);
    }

    /// <summary>A new round plays the next piece, cross-faded from the last; the first keeps the piece already playing.</summary>
    public void OnPlay()
    {
        if (music.IsNone || piece == PieceOf(rounds) || MusicPieces.Get(PieceOf(rounds)) is not { } next) return;
        var audio = World.Current.Audio;
        audio.StopLoop(music, CrossFadeSeconds);
        music = audio.StartLoop(next, AudioBus.Music, Volume, CrossFadeSeconds);
        piece = PieceOf(rounds);
        pieceSeconds = next.Duration;
        playedSeconds = 0;
    }

    public void OnRestart() => LeaveLayers();

    private int PieceOf(int round) => pieces.Length == 0 ? 0 : pieces[round % pieces.Length];

    protected override void OnDisable()
    {
        var signals = GameSignals.Current;
        signals.CookingStarted -= cookingStarted;
        signals.StarLit -= starLit;
        signals.PieceDone -= pieceDone;
        signals.RoundEnded -= roundEnded;
        var audio = World.Current.Audio;
        audio.StopLoop(music, 0.5f);
        LeaveLayers();
        music = default;
        piece = -1;
        ducked = 0f;
        MusicClock.Set(-1);
    }

    private void Duck(float seconds)
    {
        if (music.IsNone) return;
        if (ducked <= 0f) World.Current.Audio.FadeLoop(music, DuckedVolume, 0.08f);
        ducked = MathF.Max(ducked, seconds);
    }

    private AudioVoice JoinLayer(AudioVoice layer, string cue, float pan)
    {
        if (!layer.IsNone || music.IsNone) return layer;
        return World.Current.Audio.StartLoop(GameSounds.Clip(cue), AudioBus.Music, LayerVolume, 0.8f, MusicClock.PhaseIn(LayerBars), pan);
    }

    private void LeaveLayers()
    {
        var audio = World.Current.Audio;
        audio.StopLoop(cookingLayer, 1f);
        audio.StopLoop(starsLayer, 1f);
        cookingLayer = starsLayer = default;
    }
}
