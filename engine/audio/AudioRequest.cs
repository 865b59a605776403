namespace Hearth;

/// <summary>One request the recording stand-in heard; <see cref="Voice"/> is set for the loop requests.</summary>
public readonly record struct AudioRequest(AudioRequestKind Kind, SoundClip? Clip, AudioBus Bus, float Volume, float Pitch, float Pan, AudioVoice Voice)
{
    public string? ClipName => Clip?.Name;
}

public enum AudioRequestKind
{
    Play,
    StartLoop,
    FadeLoop,
    StopLoop,
}
