namespace Hearth;

/// <summary>
/// A fixed set of voice slots with generation-stamped handles, so a handle kept after its voice ended finds nothing
/// instead of a later voice in the same slot. Fixed, so starting and ending voices allocates nothing.
/// </summary>
internal sealed class VoiceSlots
{
    public const int Capacity = 48;

    private readonly SoundClip?[] clips = new SoundClip?[Capacity];
    private readonly AudioBus[] buses = new AudioBus[Capacity];
    private readonly int[] generations = new int[Capacity];
    private int lastGeneration;

    public int Live { get; private set; }

    public bool IsUsed(int slot) => clips[slot] is not null;
    public SoundClip Clip(int slot) => clips[slot]!;
    public AudioBus Bus(int slot) => buses[slot];

    /// <summary>A free slot for <paramref name="clip"/>, or the handle of no voice when all are taken.</summary>
    public AudioVoice Take(SoundClip clip, AudioBus bus)
    {
        for (var i = 0; i < Capacity; i++)
        {
            if (clips[i] is not null) continue;
            clips[i] = clip;
            buses[i] = bus;
            generations[i] = ++lastGeneration;
            Live++;
            return new AudioVoice(i, generations[i]);
        }
        return default;
    }

    /// <summary>The slot of a voice still sounding, or none for a stale handle.</summary>
    public int? Find(AudioVoice voice) =>
        !voice.IsNone && (uint)voice.Slot < Capacity && clips[voice.Slot] is not null && generations[voice.Slot] == voice.Generation
            ? voice.Slot
            : null;

    public void Free(int slot)
    {
        if (clips[slot] is null) return;
        clips[slot] = null;
        Live--;
    }

    public void FreeAll()
    {
        Array.Clear(clips);
        Live = 0;
    }
}
