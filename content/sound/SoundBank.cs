using Hearth;

namespace Hotplate.Content;

/// <summary>
/// The game's sounds, all synthesized here; no sound file is shipped. The bank of cues is built once per process, in
/// the background from <see cref="Prepare"/> at start-up, so the window opens while it is made; until it is ready, cues
/// are simply not heard. Each cue is levelled to its <see cref="CueLoudness"/> by measured loudness; a cue heard often
/// has several takes, and <see cref="Take"/> picks one at random, never the one heard last. The music's long pieces
/// are made apart, when first asked for (<see cref="MusicPieces"/>).
/// </summary>
public sealed class SoundBank
{
    // Pulses come in bursts (pieces done together, a fast drag): a click every 70 ms still says each one, a faster run rattles.
    private const float HapticGap = 0.07f;
    // Coins and chimes are tuned: a spread wider than this would pull them off their notes (0.5 % is 8.6 cents).
    private const float TunedSpread = 0.004f;

    private static readonly Lazy<SoundBank> Shared = new(Synthesize, LazyThreadSafetyMode.ExecutionAndPublication);
    private static Task<SoundBank>? preparing;
    private readonly Dictionary<string, SoundClip[]> cues;
    private readonly Dictionary<string, float> loudness;
    private readonly Dictionary<string, int> lastTake = new();
    private XorShift32 random = new(0x51ED270Bu);

    private SoundBank(Dictionary<string, SoundClip[]> cues, Dictionary<string, float> loudness)
    {
        this.cues = cues;
        this.loudness = loudness;
        foreach (var name in cues.Keys) lastTake[name] = -1;
    }

    /// <summary>Starts building the bank on a worker thread; cheap to call again.</summary>
    public static void Prepare() => preparing ??= Task.Run(() => Shared.Value);

    /// <summary>The bank once it is built, else none.</summary>
    public static SoundBank? IfReady => Shared.IsValueCreated ? Shared.Value : null;

    /// <summary>The bank, built now on this thread if it is not ready yet.</summary>
    public static SoundBank Get() => Shared.Value;

    /// <summary>Every take of every cue.</summary>
    public IEnumerable<SoundClip> All => cues.Values.SelectMany(takes => takes);

    /// <summary>The first take of cue <paramref name="name"/> (see <see cref="Cues"/>).</summary>
    public SoundClip this[string name] => cues[name][0];

    /// <summary>The loudness cue <paramref name="name"/> was levelled to, in LUFS (see <see cref="CueLoudness"/>).</summary>
    public float LoudnessOf(string name) => loudness[name];

    /// <summary>The takes of cue <paramref name="name"/>, the first being the cue itself.</summary>
    public IReadOnlyList<SoundClip> Takes(string name) => cues[name];

    /// <summary>
    /// A take of <paramref name="name"/> for the next one-shot: any but the one picked last, so a run of the same
    /// cue never repeats one take twice in a row. On the main thread only.
    /// </summary>
    public SoundClip Take(string name)
    {
        var takes = cues[name];
        if (takes.Length == 1) return takes[0];
        var last = lastTake[name];
        var pick = (int)(random.NextFraction() * (last < 0 ? takes.Length : takes.Length - 1));
        if (last >= 0 && pick >= last) pick++;
        lastTake[name] = pick;
        return takes[pick];
    }

    /// <summary>Writes each take of each cue and each music piece to <paramref name="folder"/> as NAME.wav; returns the files written.</summary>
    public IReadOnlyList<string> Export(string folder)
    {
        Directory.CreateDirectory(folder);
        var written = new List<string>();
        var music = Enumerable.Range(0, MusicSynth.PieceCount).Select(MusicPieces.Synthesize);
        foreach (var clip in All.Concat(music))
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
        var made = new Dictionary<string, SoundClip[]>();
        var levels = new Dictionary<string, float>();
        // lufs: how loud each take is made; gap: the least time between two of the cue heard; pitch and volume: how much
        // each one varies (see SoundClip).
        void Add(string name, float[][] takes, float lufs, float gap = 0f, float pitch = 0f, float volume = 0f, bool loop = false, int rate = Synth.Rate)
        {
            var clips = new SoundClip[takes.Length];
            for (var i = 0; i < takes.Length; i++)
                clips[i] = new SoundClip(i == 0 ? name : $"{name}-{i + 1}", Synth.Level(takes[i], lufs, loop, rate), rate)
                {
                    MinGapSeconds = gap,
                    PitchSpread = pitch,
                    VolumeSpread = volume,
                    VariantOf = i == 0 ? null : clips[0],
                };
            made.Add(name, clips);
            levels.Add(name, lufs);
        }
        Add(Cues.Sizzle, [KitchenSynth.Sizzle()], CueLoudness.Cooking, loop: true);
        Add(Cues.Boil, [KitchenSynth.Boil()], CueLoudness.Cooking - 1f, loop: true);
        Add(Cues.BubblePop, KitchenSynth.BubblePops(), CueLoudness.Detail, gap: 0.03f, volume: 0.3f);
        Add(Cues.Plop, KitchenSynth.GrillPlops(), CueLoudness.Foreground, gap: 0.045f, pitch: 0.02f, volume: 0.15f);
        Add(Cues.PotPlop, KitchenSynth.PotPlops(), CueLoudness.Foreground, gap: 0.045f, pitch: 0.02f, volume: 0.15f);
        Add(Cues.Whoosh, KitchenSynth.Whooshes(), CueLoudness.Feedback, gap: 0.08f, pitch: 0.04f, volume: 0.15f);
        Add(Cues.RefusalBump, KitchenSynth.RefusalBumps(), CueLoudness.Foreground, gap: 0.08f, pitch: 0.02f, volume: 0.1f);
        Add(Cues.CookIgnition, [KitchenSynth.CookIgnition()], CueLoudness.Feedback);
        Add(Cues.DoneNote, [InterfaceSynth.DoneNote()], CueLoudness.Foreground - 2f, volume: 0.1f);
        Add(Cues.TrayTick, InterfaceSynth.TrayTicks(), CueLoudness.Feedback, gap: 0.05f, pitch: 0.03f, volume: 0.15f);
        Add(Cues.UiPress, InterfaceSynth.UiPresses(), CueLoudness.Interface, gap: 0.04f, pitch: 0.02f, volume: 0.1f);
        Add(Cues.UiClick, InterfaceSynth.UiReleases(), CueLoudness.Interface, gap: 0.04f, pitch: 0.02f, volume: 0.1f);
        Add(Cues.ToggleOn, [InterfaceSynth.ToggleOn()], CueLoudness.Interface, gap: 0.04f);
        Add(Cues.ToggleOff, [InterfaceSynth.ToggleOff()], CueLoudness.Interface, gap: 0.04f);
        Add(Cues.SliderTick, [InterfaceSynth.SliderTick()], CueLoudness.Interface, gap: 0.03f);
        // The chimes' pitches are the chord's steps; only their loudness varies.
        Add(Cues.StarChime, [InterfaceSynth.StarChime()], CueLoudness.Foreground, volume: 0.1f);
        Add(Cues.CoinClink, InterfaceSynth.CoinClinks(), CueLoudness.Foreground - 1f, gap: 0.04f, pitch: TunedSpread, volume: 0.2f);
        Add(Cues.WinFlourish, [InterfaceSynth.WinFlourish()], CueLoudness.Stinger);
        Add(Cues.LoseSting, [InterfaceSynth.LoseSting()], CueLoudness.Stinger);
        Add(Cues.MusicCooking, [MusicSynth.CookingLayer()], CueLoudness.MusicLayer, loop: true, rate: MusicSynth.KeptRate);
        Add(Cues.MusicStars, [MusicSynth.StarsLayer()], CueLoudness.MusicLayer, loop: true, rate: MusicSynth.KeptRate);
        Add(Cues.HapticSelection, [InterfaceSynth.HapticSelection()], CueLoudness.Haptic, gap: HapticGap, pitch: 0.05f, volume: 0.2f);
        Add(Cues.HapticLight, [InterfaceSynth.HapticLight()], CueLoudness.Haptic, gap: HapticGap, pitch: 0.05f, volume: 0.2f);
        Add(Cues.HapticMedium, [InterfaceSynth.HapticMedium()], CueLoudness.Haptic, gap: HapticGap, pitch: 0.05f, volume: 0.2f);
        Add(Cues.HapticHeavy, [InterfaceSynth.HapticHeavy()], CueLoudness.Haptic, gap: HapticGap, pitch: 0.05f, volume: 0.2f);
        Add(Cues.HapticSuccess, [InterfaceSynth.HapticSuccess()], CueLoudness.Haptic, gap: HapticGap);
        Add(Cues.HapticWarning, [InterfaceSynth.HapticWarning()], CueLoudness.Haptic, gap: HapticGap);
        return new SoundBank(made, levels);
    }
}
