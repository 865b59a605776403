using Hearth;

namespace Hotplate.Content;

/// <summary>
/// The game's sounds, all synthesized here; no sound file is shipped. The bank is built once per process, in the
/// background from <see cref="Prepare"/> at start-up, so the window opens while it is made; until it is ready, cues are
/// simply not heard.
/// </summary>
public sealed class SoundBank
{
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
        void Add(string name, float[] samples) => made.Add(name, new SoundClip(name, samples));
        Add(Cues.Sizzle, KitchenSynth.Sizzle());
        Add(Cues.Boil, KitchenSynth.Boil());
        Add(Cues.BubblePop, KitchenSynth.BubblePop());
        Add(Cues.Plop, KitchenSynth.Plop());
        Add(Cues.Whoosh, KitchenSynth.Whoosh());
        Add(Cues.RefusalBump, KitchenSynth.RefusalBump());
        Add(Cues.CookIgnition, KitchenSynth.CookIgnition());
        Add(Cues.TrayTick, InterfaceSynth.TrayTick());
        Add(Cues.UiClick, InterfaceSynth.UiClick());
        Add(Cues.StarChime, InterfaceSynth.StarChime());
        Add(Cues.CoinClink, InterfaceSynth.CoinClink());
        Add(Cues.WinFlourish, InterfaceSynth.WinFlourish());
        Add(Cues.LoseSting, InterfaceSynth.LoseSting());
        Add(Cues.Music, MusicSynth.Loop());
        Add(Cues.HapticSelection, InterfaceSynth.HapticSelection());
        Add(Cues.HapticLight, InterfaceSynth.HapticLight());
        Add(Cues.HapticMedium, InterfaceSynth.HapticMedium());
        Add(Cues.HapticHeavy, InterfaceSynth.HapticHeavy());
        Add(Cues.HapticSuccess, InterfaceSynth.HapticSuccess());
        Add(Cues.HapticWarning, InterfaceSynth.HapticWarning());
        return new SoundBank(made);
    }
}
