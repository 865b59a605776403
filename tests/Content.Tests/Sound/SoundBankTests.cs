/*
 * Tests the synthesized sounds mostly through their exported files. The bank is fetched once into
 * a static field, the class fixture exports it to a temporary folder and reads every file back
 * into memory, and the tests look samples up there by file name. The mixer test and the test of
 * picking takes use the bank in memory instead. The helpers at the end map a file name to its cue,
 * estimate a click threshold, find the loudest pitch and read the files.
 */
using System.Buffers.Binary;
using System.Reflection;
using Hearth;
using Hotplate.Content;
using TestKit;

namespace Content.Tests.Sound;

/// <summary>
/// The synthesized bank as --export-sounds writes it, read back from the files: every cue and take there, each at its
/// loudness and under its peak, soft at its edges, loops without seams, tuned cues on the music's key, takes unlike.
/// </summary>
[StartsFirst]
public sealed class SoundBankTests : IClassFixture<SoundBankTests.Exported>
{
    private static readonly SoundBank Bank = SoundBank.Get();
    private static readonly string[] Loops = [Cues.Sizzle, Cues.Boil, Cues.MusicCooking, Cues.MusicStars];
    private static readonly string[] Tuned = [Cues.CoinClink, Cues.WinFlourish, Cues.LoseSting, Cues.DoneNote, Cues.StarChime];
    // The notes of C major, as semitones above C.
    private static readonly int[] Key = [0, 2, 4, 5, 7, 9, 11];

    /// <summary>
    /// Read by reflection, so a cue added to Cues is tested without touching this list. Each public
    /// static field there must hold a string or the cast throws.
    /// </summary>
    private static readonly string[] CueNames =
        typeof(Cues).GetFields(BindingFlags.Public | BindingFlags.Static).Select(f => (string)f.GetValue(null)!).ToArray();

    private readonly Exported files;

    public SoundBankTests(Exported files) => this.files = files;

    /// <summary>The bank exported once to a temporary folder for all the tests here, read back as samples.</summary>
    public sealed class Exported : IDisposable
    {
        /// <summary>
        /// Property initializers run before this body, so Folder and Read are ready when the export
        /// starts. Add throws if two files share a name.
        /// </summary>
        public Exported()
        {
            Written = Bank.Export(Folder);
            foreach (var path in Written) Read.Add(Path.GetFileNameWithoutExtension(path), ReadWav(path));
        }

        public string Folder { get; } = Path.Combine(Path.GetTempPath(), "hotplate-sounds-" + Guid.NewGuid().ToString("N"));
        public IReadOnlyList<string> Written { get; }
        public Dictionary<string, (float[] Samples, int Rate)> Read { get; } = [];

        public void Dispose() => Directory.Delete(Folder, recursive: true);
    }

    public static TheoryData<string> AllCues() => new(CueNames);

    /// <summary>
    /// Names come from the bank and not from the folder, so a file the export left out shows up as
    /// a failed lookup for that name. Music pieces are added apart, as they are made by a method
    /// and not listed as fields.
    /// </summary>
    public static TheoryData<string> AllFiles()
    {
        var names = new TheoryData<string>();
        foreach (var cue in CueNames)
            foreach (var take in Bank.Takes(cue)) names.Add(take.Name);
        for (var p = 0; p < MusicSynth.PieceCount; p++) names.Add(Cues.Music(p));
        return names;
    }

    [Fact]
    public void Export_writes_every_take_of_every_cue_and_every_music_piece()
    {
        var expected = CueNames.SelectMany(c => Bank.Takes(c).Select(t => t.Name)).Concat(Enumerable.Range(0, MusicSynth.PieceCount).Select(Cues.Music));
        // Both sides are sorted, so the order of writing is free, while a missing, extra or
        // doubled file still fails.
        Assert.Equal(expected.Order(), files.Written.Select(Path.GetFileNameWithoutExtension).Order());
        var plop = File.ReadAllBytes(Path.Combine(files.Folder, Cues.Plop + ".wav"));
        Assert.Equal("RIFF", System.Text.Encoding.ASCII.GetString(plop, 0, 4));
        Assert.Equal(SoundClip.SampleRate, BinaryPrimitives.ReadInt32LittleEndian(plop.AsSpan(24)));
    }

    [Theory]
    [MemberData(nameof(AllFiles))]
    public void Each_file_is_at_its_loudness_under_its_peak_and_starts_ends_or_loops_without_a_click(string name)
    {
        var (samples, rate) = files.Read[name];
        var cue = CueOf(name);
        var loop = Loops.Contains(cue) || cue.StartsWith("music-", StringComparison.Ordinal);
        var peak = samples.Max(MathF.Abs);
        // The lower bound catches a silent or nearly silent file.
        Assert.InRange(peak, 0.02f, 0.951f);
        var loudness = LoudnessMeter.MeasureCentred(samples, rate);
        var heard = loop ? loudness.Integrated : loudness.MomentaryMax;
        // Music layers listed in Loops take their target from the bank, and the full pieces take
        // the shared music level. With a target of -20, a peak of 0.5 allows -20.6 to -19.4, while
        // a peak of 0.95 allows -26 to -19.4.
        var target = cue.StartsWith("music-", StringComparison.Ordinal) && !Loops.Contains(cue) ? CueLoudness.Music : Bank.LoudnessOf(cue);
        // A cue whose peak would pass the bank's ceiling stops there, short of its loudness.
        if (peak < 0.94f) Assert.InRange(heard, target - 0.6, target + 0.6);
        else Assert.InRange(heard, target - 6, target + 0.6);

        // The sound's own sample-to-sample movement is the yardstick: a jump at the seam or edge
        // no larger than that is taken as no click, so a bright sound may jump further than a dull
        // one.
        var ownStep = Percentile99Step(samples);
        if (loop) Assert.True(MathF.Abs(samples[0] - samples[^1]) <= ownStep, $"{name} steps by {samples[0] - samples[^1]} at its seam, its own 99th percentile is {ownStep}");
        else Assert.True(MathF.Abs(samples[0]) <= ownStep && MathF.Abs(samples[^1]) <= ownStep, $"{name} clicks at an edge ({samples[0]}, {samples[^1]}; {ownStep})");
    }

    [Theory]
    [MemberData(nameof(AllCues))]
    public void A_cue_s_takes_all_differ(string cue)
    {
        // Compares every pair of takes; a cue with a single take has no pair and passes.
        var takes = Bank.Takes(cue).Select(t => files.Read[t.Name].Samples).ToArray();
        for (var a = 0; a < takes.Length; a++)
            for (var b = a + 1; b < takes.Length; b++)
                Assert.False(takes[a].AsSpan().SequenceEqual(takes[b]), $"{cue}: takes {a + 1} and {b + 1} are the same");
    }

    [Fact]
    public void Coins_stingers_and_notes_are_on_the_music_s_key()
    {
        foreach (var cue in Tuned)
            foreach (var take in Bank.Takes(cue))
            {
                var (samples, rate) = files.Read[take.Name];
                var hz = StrongestPartial(samples, rate);
                // Semitones from middle C: 440 Hz gives 9, and 220 Hz gives -3.
                var semitones = 12 * Math.Log2(hz / 261.6256);
                var nearest = Math.Round(semitones);
                var cents = 100 * (semitones - nearest);
                // The second remainder lifts negative notes into 0 to 11, so -3 becomes 9, the
                // same A as 440 Hz; a plain remainder would stay at -3 and never match the key.
                var pitchClass = (int)(((nearest % 12) + 12) % 12);
                Assert.True(Key.Contains(pitchClass) && Math.Abs(cents) <= 10, $"{take.Name} rings at {hz:0.0} Hz, {cents:0} cents off note {pitchClass} of C");
            }
        // Each coin's variety of pitch keeps it within 10 cents.
        Assert.True(1200 * Math.Log2(1 + Bank[Cues.CoinClink].PitchSpread) <= 10);
    }

    [Fact]
    public void A_kitchen_far_busier_than_any_level_stays_under_the_true_peak_target()
    {
        var mixer = new AudioMixer();
        mixer.SetBusGain(AudioBus.Effects, AudioSettings.Default.EffectsVolume);
        mixer.SetBusGain(AudioBus.Music, AudioSettings.Default.MusicVolume);
        mixer.StartLoop(Bank[Cues.Sizzle], AudioBus.Effects, CookingSounds.SizzleVolume(5 * 9), 0f);
        mixer.StartLoop(Bank[Cues.Boil], AudioBus.Effects, CookingSounds.BoilVolume(4), 0f);
        mixer.StartLoop(MusicPieces.Synthesize(0), AudioBus.Music, MusicPlayer.Volume, 0f);
        // One buffer serves all 200 blocks, about 4.6 seconds, so each block is copied into the
        // mix before the next is made. All four repeating cues fall together on block 0.
        var block = new float[2048];
        var mix = new List<float>();
        for (var i = 0; i < 200; i++)
        {
            // Every few blocks (23 ms) the cues that come in bursts: pops, done pieces, a plop, a coin, the burner.
            if (i % 3 == 0) mixer.Play(Bank.Take(Cues.BubblePop), AudioBus.Effects, 1f, 1f, 0f);
            if (i % 4 == 0) mixer.Play(Bank[Cues.DoneNote], AudioBus.Effects, 1f, 1f, 0.5f);
            if (i % 5 == 0) mixer.Play(Bank.Take(Cues.Plop), AudioBus.Effects, 1f, 1f, -0.5f);
            if (i % 7 == 0) mixer.Play(Bank.Take(Cues.CoinClink), AudioBus.Effects, 1f, 1f, 0f);
            if (i == 10) mixer.Play(Bank[Cues.CookIgnition], AudioBus.Effects, 1f, 1f, 0f);
            mixer.Mix(block);
            mix.AddRange(block);
        }
        var loudness = LoudnessMeter.Measure(mix.ToArray(), SoundClip.SampleRate);
        Assert.True(loudness.TruePeak < -1, $"true peak {loudness.TruePeak:0.0} dBTP");
    }

    [Fact]
    public void A_run_of_one_cue_never_repeats_a_take_twice_in_a_row()
    {
        var picks = Enumerable.Range(0, 200).Select(_ => Bank.Take(Cues.Plop)).ToArray();
        // Compares by reference, so this relies on the bank handing out the same clip object each
        // time it picks the same take.
        Assert.All(picks.Zip(picks.Skip(1)), p => Assert.NotSame(p.First, p.Second));
        Assert.Equal(Bank.Takes(Cues.Plop).Count, picks.Distinct().Count());
    }

    /// <summary>
    /// A take's file is its cue's name, alone or followed by a hyphen and a number. The longest
    /// matching cue wins when one name begins another, and a name that matches none, such as a
    /// music piece's, is returned as it is.
    /// </summary>
    private static string CueOf(string file) =>
        CueNames.Where(c => file == c || file.StartsWith(c + "-", StringComparison.Ordinal) && int.TryParse(file[(c.Length + 1)..], out _))
            .DefaultIfEmpty(file).OrderByDescending(c => c.Length).First();

    /// <summary>
    /// The step that 99 in 100 neighbouring samples stay within, so a few sharp jumps do not raise
    /// it: 1001 samples give 1000 steps, and index 989 is taken. It needs at least two samples.
    /// </summary>
    private static float Percentile99Step(float[] s)
    {
        var steps = new float[s.Length - 1];
        for (var i = 1; i < s.Length; i++) steps[i - 1] = MathF.Abs(s[i] - s[i - 1]);
        Array.Sort(steps);
        return steps[(int)(0.99 * (steps.Length - 1))];
    }

    // The frequency of the strongest partial from 100 Hz to 6 kHz: a scan in eighths of a semitone, then in cents around the best.
    private static double StrongestPartial(float[] s, int rate)
    {
        var windowed = new double[s.Length];
        // A Hann window fades both ends to zero, so that the cut edges do not smear energy over
        // other frequencies and shift the peak.
        for (var i = 0; i < s.Length; i++) windowed[i] = s[i] * (0.5 - 0.5 * Math.Cos(Math.Tau * i / (s.Length - 1)));
        double Power(double hz)
        {
            var w = Math.Tau * hz / rate;
            var k = 2 * Math.Cos(w);
            double a = 0, b = 0;
            // The Goertzel recurrence: one pass over the samples gives the power at a single
            // frequency, with a and b holding the last two states.
            foreach (var x in windowed) (a, b) = (x + k * a - b, a);
            return a * a + b * b - k * a * b;
        }
        var best = 100.0;
        for (var hz = 100.0; hz < 6000; hz *= Math.Pow(2, 1 / 96.0))
            if (Power(hz) > Power(best)) best = hz;
        var fine = best;
        // The coarse steps are 12.5 cents wide, so 70 cents either way covers several of them
        // around the best.
        for (var c = -70; c <= 70; c++)
        {
            var hz = best * Math.Pow(2, c / 1200.0);
            if (Power(hz) > Power(fine)) fine = hz;
        }
        return fine;
    }

    /// <summary>
    /// Assumes a plain 44-byte header with the rate at byte 24, then 16-bit little-endian samples
    /// in one channel, so 1044 bytes give 500 samples. It does not look for chunks, so an extra one
    /// before the data would be read as sound.
    /// </summary>
    private static (float[] Samples, int Rate) ReadWav(string path)
    {
        var bytes = File.ReadAllBytes(path);
        var rate = BinaryPrimitives.ReadInt32LittleEndian(bytes.AsSpan(24));
        var samples = new float[(bytes.Length - 44) / 2];
        for (var i = 0; i < samples.Length; i++) samples[i] = BinaryPrimitives.ReadInt16LittleEndian(bytes.AsSpan(44 + 2 * i)) * SoundClip.SampleStep;
        return (samples, rate);
    }
}
