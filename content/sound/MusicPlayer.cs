using Hearth;

namespace Hotplate.Content;

/// <summary>The quiet music loop under the game, started as soon as the sound bank is ready and faded out when the scene goes.</summary>
public sealed class MusicPlayer : Component
{
    public const float Volume = 0.7f;

    [NotCopied] private AudioVoice music;

    protected override void Update()
    {
        if (music.IsNone && GameSounds.Clip(Cues.Music) is { } clip)
            music = World.Current.Audio.StartLoop(clip, AudioBus.Music, Volume, fadeSeconds: 2f);
    }

    protected override void OnDisable()
    {
        World.Current.Audio.StopLoop(music, 0.5f);
        music = default;
    }
}
