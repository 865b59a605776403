using Hearth;

namespace Hotplate.Content;

/// <summary>Plays the bank's cues through the world's audio; while the bank is still being built, cues pass unheard.</summary>
public static class GameSounds
{
    /// <summary>The first take of <paramref name="cue"/>, for loops; none before the bank is ready.</summary>
    public static SoundClip? Clip(string cue) => SoundBank.IfReady?[cue];

    /// <summary>Plays a take of <paramref name="cue"/> once, never the take heard last; <paramref name="pan"/> from -1 (left) to 1 (right).</summary>
    public static void Play(string cue, float volume = 1f, float pitch = 1f, float pan = 0f) =>
        World.Current.Audio.Play(SoundBank.IfReady?.Take(cue), AudioBus.Effects, volume, pitch, pan);
}
