namespace Hearth;

/// <summary>One request the recording stand-in heard; <see cref="Voice"/> is set for the loop requests.</summary>
public readonly record struct AudioRequest(AudioRequestKind Kind, SoundClip? Clip, AudioBus Bus, float Volume, float Pitch, float Pan, AudioVoice Voice)
{
    /// <summary>The name of the cue played: for any take of a cue (see <see cref="SoundClip.VariantOf"/>), its first take's.</summary>
    public string? ClipName => (Clip?.VariantOf ?? Clip)?.Name;
}

public enum AudioRequestKind
{
    Play,
    StartLoop,
    FadeLoop,
    StopLoop,
}
