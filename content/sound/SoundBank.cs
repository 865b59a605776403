using Hearth;

namespace Hotplate.Content;

/// <summary>
/// The game's sounds, all synthesized here; no sound file is shipped. The bank is built once per process, in the
/// background from <see cref="Prepare"/> at start-up, so the window opens while it is made; until it is ready, cues are
/// simply not heard.
/// </summary>
public sealed class SoundBank
{
    // Pulses come in bursts (pieces done together, a fast drag): a click every 70 ms still says each one, a faster run rattles.
    private const float HapticGap = 0.07f;

    private static readonly Lazy<SoundBank> Shared = new(Synthesize, LazyThreadSafetyMode.ExecutionAndPublication);
    private static Task<SoundBank>? preparing;
    private readonly Dictionary<string, SoundClip> clips;

    private SoundBank(Dictionary<string, SoundClip> clips) => this.clips = clips;

    /// <summary>Starts building the bank on a worker thread; cheap to call again.</summary>
    public static void Prepare() => preparing ??= Task.Run(() => Shared.Value);

    /// <summary>The bank once it is built, else none.</summary>
    public static SoundBank? IfReady => Shared.IsValueCreated ? Shared.Value : null;

    /// <summary>The bank, built now on this thread if it is not ready yet.</summary>
    public static SoundBank Get() => Shared.Value;

    public IReadOnlyCollection<SoundClip> All => clips.Values;

    /// <summary>The clip of cue <paramref name="name"/> (see <see cref="Cues"/>).</summary>
    public SoundClip this[string name] => clips[name];

    /// <summary>Writes each cue to <paramref name="folder"/> as NAME.wav; returns the files written.</summary>
    public IReadOnlyList<string> Export(string folder)
    {
        Directory.CreateDirectory(folder);
        var written = new List<string>();
        foreach (var clip in clips.Values)
        {
            var path = Path.Combine(folder, clip.Name + ".wav");
            WavFile.Write(path, clip);
            written.Add(path);
        }
        return written;
    }

    /// <summary>Makes every cue afresh; the game uses the one shared bank (<see cref="Get"/>), benchmarks time this.</summary>
    public static SoundBank Synthesize()
    {
        var made = new Dictionary<string, SoundClip>();
        // gap: the least time between two of the cue heard; pitch and volume: how much each one varies (see SoundClip).
        void Add(string name, float[] samples, float gap = 0f, float pitch = 0f, float volume = 0f, int rate = Synth.Rate) =>
            made.Add(name, new SoundClip(name, samples, rate) { MinGapSeconds = gap, PitchSpread = pitch, VolumeSpread = volume });
        Add(Cues.Sizzle, KitchenSynth.Sizzle());
        Add(Cues.Boil, KitchenSynth.Boil());
        Add(Cues.BubblePop, KitchenSynth.BubblePop(), gap: 0.03f);
        Add(Cues.Plop, KitchenSynth.Plop(), gap: 0.045f, pitch: 0.03f, volume: 0.15f);
        Add(Cues.Whoosh, KitchenSynth.Whoosh(), gap: 0.08f, pitch: 0.05f, volume: 0.15f);
        Add(Cues.RefusalBump, KitchenSynth.RefusalBump(), gap: 0.08f, pitch: 0.03f, volume: 0.1f);
        Add(Cues.CookIgnition, KitchenSynth.CookIgnition());
        Add(Cues.DoneNote, InterfaceSynth.DoneNote(), volume: 0.1f);
        Add(Cues.TrayTick, InterfaceSynth.TrayTick(), gap: 0.05f, pitch: 0.04f, volume: 0.15f);
        Add(Cues.UiClick, InterfaceSynth.UiClick(), gap: 0.04f, pitch: 0.03f, volume: 0.1f);
        // The chimes' pitches are the chord's steps; only their loudness varies.
        Add(Cues.StarChime, InterfaceSynth.StarChime(), volume: 0.1f);
        Add(Cues.CoinClink, InterfaceSynth.CoinClink(), gap: 0.04f, pitch: 0.02f, volume: 0.2f);
        Add(Cues.WinFlourish, InterfaceSynth.WinFlourish());
        Add(Cues.LoseSting, InterfaceSynth.LoseSting());
        Add(Cues.Music, MusicSynth.Loop(), rate: MusicSynth.KeptRate);
        Add(Cues.HapticSelection, InterfaceSynth.HapticSelection(), gap: HapticGap, pitch: 0.05f, volume: 0.2f);
        Add(Cues.HapticLight, InterfaceSynth.HapticLight(), gap: HapticGap, pitch: 0.05f, volume: 0.2f);
        Add(Cues.HapticMedium, InterfaceSynth.HapticMedium(), gap: HapticGap, pitch: 0.05f, volume: 0.2f);
        Add(Cues.HapticHeavy, InterfaceSynth.HapticHeavy(), gap: HapticGap, pitch: 0.05f, volume: 0.2f);
        Add(Cues.HapticSuccess, InterfaceSynth.HapticSuccess(), gap: HapticGap);
        Add(Cues.HapticWarning, InterfaceSynth.HapticWarning(), gap: HapticGap);
        return new SoundBank(made);
    }
}
