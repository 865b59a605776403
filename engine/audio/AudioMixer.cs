namespace Hearth;

/// <summary>
/// Mixes voices into interleaved stereo float samples at <see cref="SoundClip.SampleRate"/>: one-shots with volume, pitch
/// and a constant-power pan, and loops that fade in, out and between volumes, all through a look-ahead limiter on the
/// master bus. Volume and bus changes ramp over a few milliseconds, so nothing clicks. All state is fixed at
/// construction: mixing and starting voices allocate nothing.
/// <para>Thread-safe: the sound card's thread calls <see cref="Mix"/> while the main thread starts, fades and stops
/// voices. Each call and each mix holds one lock, so a caller waits at most for one buffer's mix.</para>
/// </summary>
public sealed class AudioMixer : IAudioDevice
{
    /// <summary>The shortest fade; a jump in volume would click.</summary>
    public const float MinFadeSeconds = 0.01f;
    private const float BusRampSeconds = 0.05f;
    private const int OutputFadeFrames = (int)(MinFadeSeconds * SoundClip.SampleRate);

    // A lock rather than a queue of requests: StartLoop hands back its voice at once and the mix frees voices that end,
    // so both threads change the slots; the longest hold is one mix (tens of microseconds a buffer), and it allocates nothing.
    private readonly Lock gate = new();
    private readonly VoiceSlots slots = new();
    private readonly double[] position = new double[VoiceSlots.Capacity];
    private readonly float[] rate = new float[VoiceSlots.Capacity];
    private readonly float[] left = new float[VoiceSlots.Capacity];
    private readonly float[] right = new float[VoiceSlots.Capacity];
    private readonly float[] level = new float[VoiceSlots.Capacity];
    private readonly float[] target = new float[VoiceSlots.Capacity];
    private readonly float[] step = new float[VoiceSlots.Capacity];
    private readonly bool[] looping = new bool[VoiceSlots.Capacity];
    private readonly bool[] stopping = new bool[VoiceSlots.Capacity];
    private readonly float[] busGain = [1f, 1f];
    private readonly float[] busTarget = [1f, 1f];
    private readonly LookAheadLimiter limiter = new();
    // Frames into the output's fade, counted rather than summed, so it lands exactly on silence and on full.
    private int output = OutputFadeFrames;
    private bool outputOn = true;
    // Set by StopAll: the output fades to silence, then every voice is freed and the output follows outputOn again.
    private bool stopPending;
    private long silentFrames;

    public int PlayingVoices
    {
        get
        {
            lock (gate) return slots.Live;
        }
    }

    public void Play(SoundClip clip, AudioBus bus, float volume, float pitch, float pan)
    {
        if (clip.Samples.Length == 0) return;
        lock (gate)
        {
            // With every slot taken the new one-shot is dropped: the voices already sounding are the ones heard.
            var voice = slots.Take(clip, bus);
            if (voice.IsNone) return;
            Start(voice.Slot, volume, volume, pitch, pan, loop: false);
        }
    }

    public AudioVoice StartLoop(SoundClip clip, AudioBus bus, float volume, float fadeSeconds, float startAt = 0f, float pan = 0f)
    {
        if (clip.Samples.Length == 0) return default;
        lock (gate)
        {
            var voice = slots.Take(clip, bus);
            if (voice.IsNone) return voice;
            Start(voice.Slot, 0f, volume, 1f, pan, loop: true);
            var fraction = startAt - MathF.Floor(startAt);
            position[voice.Slot] = Math.Min(clip.Length - 1, (int)(fraction * clip.Length));
            FadeTo(voice.Slot, volume, fadeSeconds);
            return voice;
        }
    }

    public void FadeLoop(AudioVoice voice, float volume, float fadeSeconds)
    {
        lock (gate)
        {
            if (slots.Find(voice) is { } at && !stopping[at]) FadeTo(at, volume, fadeSeconds);
        }
    }

    public void StopLoop(AudioVoice voice, float fadeSeconds)
    {
        lock (gate)
        {
            if (slots.Find(voice) is not { } at) return;
            stopping[at] = true;
            FadeTo(at, 0f, fadeSeconds);
        }
    }

    public void SetBusGain(AudioBus bus, float gain)
    {
        lock (gate) busTarget[(int)bus] = Math.Clamp(gain, 0f, 1f);
    }

    /// <summary>
    /// Fades the whole output to silence (before the sound card stops, which would otherwise cut the sound off
    /// mid-wave with a click) or back up from it (once the card plays again), over <see cref="MinFadeSeconds"/>. The
    /// voices play on underneath.
    /// </summary>
    public void SetOutputOn(bool on)
    {
        lock (gate)
        {
            outputOn = on;
            silentFrames = 0;
        }
    }

    /// <summary>Frames mixed in a row at silence since the output was faded out; a card stopped once these cover what it holds cuts nothing audible.</summary>
    public long SilentFrames
    {
        get
        {
            lock (gate) return silentFrames;
        }
    }

    /// <summary>
    /// Fades the output to silence over <see cref="MinFadeSeconds"/> as the next frames are mixed, then frees every
    /// voice; a voice cut off mid-wave would click. An output already silent frees them at once.
    /// </summary>
    public void StopAll()
    {
        lock (gate)
        {
            if (output == 0) slots.FreeAll();
            else stopPending = true;
        }
    }

    /// <summary>Frames the limiter has turned down since the mixer was made.</summary>
    public long LimitedFrames
    {
        get
        {
            lock (gate) return limiter.LimitedFrames;
        }
    }

    /// <summary>Times the limiter began to turn the mix down after passing it unchanged.</summary>
    public long LimiterEngagements
    {
        get
        {
            lock (gate) return limiter.Engagements;
        }
    }

    /// <summary>
    /// Fills <paramref name="stereo"/> (left, right, left, ...) with the next frames of the mix, <see
    /// cref="LookAheadLimiter.LookAheadFrames"/> behind the voices. A mix below <see cref="LookAheadLimiter.Ceiling"/>
    /// passes unchanged; a louder moment is turned down smoothly just enough to stay under it.
    /// </summary>
    public void Mix(Span<float> stereo)
    {
        stereo.Clear();
        var frames = stereo.Length / 2;
        if (frames == 0) return;
        lock (gate)
        {
            MixVoices(stereo, frames);
            FadeOutput(stereo, frames);
            limiter.Process(stereo[..(2 * frames)]);
        }
    }

    private void FadeOutput(Span<float> stereo, int frames)
    {
        var on = outputOn && !stopPending;
        if (on && output == OutputFadeFrames) return;
        var freed = false;
        for (var f = 0; f < frames; f++)
        {
            if (stopPending && output == 0)
            {
                // The rest of this buffer still holds the freed voices: it stays silent, and the output rises from the next.
                slots.FreeAll();
                stopPending = false;
                freed = true;
            }
            if (!freed) output = on ? Math.Min(output + 1, OutputFadeFrames) : Math.Max(output - 1, 0);
            var gain = output / (float)OutputFadeFrames;
            stereo[2 * f] *= gain;
            stereo[2 * f + 1] *= gain;
            if (output == 0) silentFrames++;
        }
    }

    private void MixVoices(Span<float> stereo, int frames)
    {
        Span<float> from = stackalloc float[2];
        Span<float> to = stackalloc float[2];
        for (var b = 0; b < 2; b++)
        {
            from[b] = busGain[b];
            var most = frames / (BusRampSeconds * SoundClip.SampleRate);
            busGain[b] += Math.Clamp(busTarget[b] - busGain[b], -most, most);
            to[b] = busGain[b];
        }
        for (var v = 0; v < VoiceSlots.Capacity; v++)
        {
            if (!slots.IsUsed(v)) continue;
            var bus = (int)slots.Bus(v);
            MixVoice(v, stereo, frames, from[bus], to[bus]);
        }
    }

    private void MixVoice(int v, Span<float> stereo, int frames, float gainFrom, float gainTo)
    {
        var samples = slots.Clip(v).Samples;
        var length = samples.Length;
        // Locals, not the arrays: writes to the output could alias them as far as the compiler knows, so it would reload each.
        var pos = position[v];
        var lvl = level[v];
        var goal = target[v];
        var lvlStep = step[v];
        var speed = rate[v];
        // Stored samples are whole steps: the pan gains carry the step's size.
        var (l, r) = (left[v] * SoundClip.SampleStep, right[v] * SoundClip.SampleStep);
        var loop = looping[v];
        var ending = stopping[v];
        var gainStep = (gainTo - gainFrom) / frames;
        for (var f = 0; f < frames; f++)
        {
            var i = (int)pos;
            var frac = (float)(pos - i);
            float a = samples[i];
            float b = i + 1 < length ? samples[i + 1] : loop ? samples[0] : 0;
            var s = (a + (b - a) * frac) * lvl * (gainFrom + gainStep * f);
            stereo[2 * f] += s * l;
            stereo[2 * f + 1] += s * r;

            if (lvl != goal) lvl = lvlStep > 0f ? MathF.Min(lvl + lvlStep, goal) : MathF.Max(lvl + lvlStep, goal);
            if (ending && lvl <= 0f) { slots.Free(v); return; }
            pos += speed;
            if (pos < length) continue;
            if (!loop) { slots.Free(v); return; }
            pos -= length;
        }
        position[v] = pos;
        level[v] = lvl;
    }

    private void Start(int at, float startLevel, float volume, float pitch, float pan, bool loop)
    {
        position[at] = 0;
        rate[at] = Math.Clamp(pitch, 0.25f, 4f) * slots.Clip(at).Rate / SoundClip.SampleRate;
        // Constant power: left² + right² is the same wherever the voice stands, so a cue moved across keeps its loudness;
        // the centre keeps unit gain on both sides.
        var angle = (Math.Clamp(pan, -1f, 1f) + 1.0) * Math.PI / 4;
        left[at] = (float)Math.Round(Math.Sqrt(2) * Math.Cos(angle), 6);
        right[at] = (float)Math.Round(Math.Sqrt(2) * Math.Sin(angle), 6);
        level[at] = startLevel;
        target[at] = Math.Clamp(volume, 0f, 1f);
        step[at] = 0f;
        looping[at] = loop;
        stopping[at] = false;
    }

    private void FadeTo(int at, float volume, float seconds)
    {
        target[at] = Math.Clamp(volume, 0f, 1f);
        var samples = MathF.Max(seconds, MinFadeSeconds) * SoundClip.SampleRate;
        step[at] = (target[at] - level[at]) / samples;
    }
}
