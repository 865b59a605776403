using Hearth;
using Orvane.Managers;

namespace Hotplate.Content;

/// <summary>
/// The quiet music loop under the game, started as soon as the sound bank is ready and faded out when the scene goes.
/// At a level's end it dips for a moment, so the win flourish or the lose sting is heard over it.
/// </summary>
public sealed class MusicPlayer : Component, IEnd
{
    public const float Volume = 0.7f;
    /// <summary>The cues of the music pieces the shop sells; until the sound bank holds them, <see cref="Cues.Music"/> plays.</summary>
    public const string SecondPiece = "music-2";
    public const string ThirdPiece = "music-3";
    /// <summary>The music piece to play, by its cue (the shop sets it); a piece the sound bank lacks plays <see cref="Cues.Music"/>.</summary>
    public string piece = Cues.Music;
    public const float DuckedVolume = 0.25f;
    private const float DuckSeconds = 1.6f;

    [NotCopied] private AudioVoice music;
    [NotCopied] private string? playing;
    [NotCopied] private float ducked;

    protected override void Update()
    {
        var wanted = GameSounds.Clip(piece) is not null ? piece : Cues.Music;
        if (!music.IsNone && playing != wanted)
        {
            World.Current.Audio.StopLoop(music, 0.5f);
            music = default;
        }
        if (music.IsNone && GameSounds.Clip(wanted) is { } clip)
        {
            music = World.Current.Audio.StartLoop(clip, AudioBus.Music, ducked > 0f ? DuckedVolume : Volume, fadeSeconds: 2f);
            playing = wanted;
        }
        if (ducked <= 0f) return;
        ducked -= Time.UnscaledDeltaTime;
        if (ducked <= 0f) World.Current.Audio.FadeLoop(music, Volume, 1f);
    }

    public void OnEnd()
    {
        World.Current.Audio.FadeLoop(music, DuckedVolume, 0.15f);
        ducked = DuckSeconds;
    }

    protected override void OnDisable()
    {
        World.Current.Audio.StopLoop(music, 0.5f);
        music = default;
        playing = null;
        ducked = 0f;
    }
}
