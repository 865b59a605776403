using Hearth;

namespace Hotplate.Content;

/// <summary>Plays the bank's cues through the world's audio; while the bank is still being built, cues pass unheard.</summary>
public static class GameSounds
{
    public static SoundClip? Clip(string cue) => SoundBank.IfReady?[cue];

    public static void Play(string cue, float volume = 1f, float pitch = 1f, float pan = 0f) =>
        World.Current.Audio.Play(Clip(cue), AudioBus.Effects, volume, pitch, pan);
}
