namespace Hearth;

/// <summary>
/// The audio device of headless runs, tests and machines without a sound card: it plays nothing and records each
/// request for tests to read. The most recent <see cref="Capacity"/> requests are kept, so a long run stays flat in
/// memory and recording allocates nothing. Loops count as playing from their start to their stop.
/// </summary>
public sealed class RecordingAudio : IAudioDevice
{
    public const int Capacity = 1024;

    private readonly RecentRequests<AudioRequest> recent = new(Capacity);
    private readonly VoiceSlots loops = new();
    private readonly float[] busGains = [1f, 1f];

    /// <summary>Requests since the start or the last <see cref="Clear"/>, including those no longer kept.</summary>
    public int TotalCount => recent.TotalCount;

    public int PlayingVoices => loops.Live;

    /// <summary>The gain last set on <paramref name="bus"/>.</summary>
    public float BusGain(AudioBus bus) => busGains[(int)bus];

    public void Play(SoundClip clip, AudioBus bus, float volume, float pitch, float pan) =>
        Record(new AudioRequest(AudioRequestKind.Play, clip, bus, volume, pitch, pan, default));

    public AudioVoice StartLoop(SoundClip clip, AudioBus bus, float volume, float fadeSeconds, float startAt = 0f, float pan = 0f)
    {
        var voice = loops.Take(clip, bus);
        Record(new AudioRequest(AudioRequestKind.StartLoop, clip, bus, volume, 1f, pan, voice));
        return voice;
    }

    public void FadeLoop(AudioVoice voice, float volume, float fadeSeconds)
    {
        if (loops.Find(voice) is { } at) Record(new AudioRequest(AudioRequestKind.FadeLoop, loops.Clip(at), loops.Bus(at), volume, 1f, 0f, voice));
    }

    public void StopLoop(AudioVoice voice, float fadeSeconds)
    {
        if (loops.Find(voice) is not { } at) return;
        Record(new AudioRequest(AudioRequestKind.StopLoop, loops.Clip(at), loops.Bus(at), 0f, 1f, 0f, voice));
        loops.Free(at);
    }

    public void SetBusGain(AudioBus bus, float gain) => busGains[(int)bus] = gain;

    public void StopAll() => loops.FreeAll();

    /// <summary>The kept requests, oldest first.</summary>
    public AudioRequest[] Requests => recent.ToArray();

    /// <summary>Forgets the requests heard so far; loops still sounding keep sounding.</summary>
    public void Clear() => recent.Clear();

    private void Record(AudioRequest request) => recent.Add(request);
}
