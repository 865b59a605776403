/*
 * Checks the sound bank cue by cue, in one crowded mix and in its export to WAV files. The cue
 * names are read from the fields of Cues by reflection, so a cue added there joins the theory and
 * the export comparison by itself. The tests share one bank in a static field and look clips up in
 * it by name. Only the export touches the disk, in a temp folder of its own that is deleted
 * afterwards.
 */
using System.Buffers.Binary;
using System.Reflection;
using Hearth;
using Hotplate.Content;

namespace Content.Tests.Sound;

/// <summary>The synthesized bank: every cue there, soft at its edges, loops without seams, and a busy kitchen mixed below full scale.</summary>
public sealed class SoundBankTests
{
    /// <summary>
    /// A cue listed here is held to the seam check instead of the duration and quiet-edge checks,
    /// so a new looping cue has to be added by hand.
    /// </summary>
    private static readonly string[] Loops = [Cues.Sizzle, Cues.Boil, Cues.Music];
    private static readonly SoundBank Bank = SoundBank.Get();

    /// <summary>
    /// Each public static field of Cues must hold a string: another type fails the cast while this
    /// class initializes, and with it all the tests here.
    /// </summary>
    private static readonly string[] CueNames =
        typeof(Cues).GetFields(BindingFlags.Public | BindingFlags.Static).Select(f => (string)f.GetValue(null)!).ToArray();

    public static TheoryData<string> AllCues() => new(CueNames);

    [Theory]
    [MemberData(nameof(AllCues))]
    public void Each_cue_is_short_soft_edged_and_below_full_scale(string cue)
    {
        var clip = Bank[cue];
        // The lower bound catches a clip that came out silent, the upper one leaves room for
        // several cues at once.
        Assert.InRange(clip.Peak, 0.05f, 0.5f);
        if (Loops.Contains(cue))
        {
            // A loop runs from its last sample straight into its first.
            Assert.True(MathF.Abs(clip[^1] - clip[0]) < 0.05f, $"{cue} jumps by {clip[^1] - clip[0]} at its seam");
            return;
        }
        Assert.InRange(clip.Duration, 0.01f, 2f);
        Assert.True(MathF.Abs(clip[0]) < 0.01f && MathF.Abs(clip[^1]) < 0.01f, $"{cue} starts or ends with a click");
    }

    [Fact]
    public void Five_grills_sizzling_with_the_pots_the_music_and_the_busiest_cues_never_clip()
    {
        var mixer = new AudioMixer();
        mixer.StartLoop(Bank[Cues.Sizzle], AudioBus.Effects, CookingSounds.SizzleVolume(5 * 9), 0f);
        mixer.StartLoop(Bank[Cues.Boil], AudioBus.Effects, CookingSounds.BoilVolume(4), 0f);
        mixer.StartLoop(Bank[Cues.Music], AudioBus.Music, MusicPlayer.Volume, 0f);
        var peak = 0f;
        var block = new float[2048];
        // Block 0 starts all four repeating cues together, as 0 divides by 3, 4, 5 and 7; they
        // would next meet at block 420, past the end of the run. The ignition joins a plop at
        // block 10.
        for (var i = 0; i < 60; i++)
        {
            // Every few blocks the cues that come in bursts: pops, done pieces' clicks, a plop, a coin, the burner.
            if (i % 3 == 0) mixer.Play(Bank[Cues.BubblePop], AudioBus.Effects, 1f, 1f, 0f);
            if (i % 4 == 0) mixer.Play(Bank[Cues.HapticLight], AudioBus.Effects, 1f, 1f, 0f);
            if (i % 5 == 0) mixer.Play(Bank[Cues.Plop], AudioBus.Effects, 1f, 1f, 0f);
            if (i % 7 == 0) mixer.Play(Bank[Cues.CoinClink], AudioBus.Effects, 1f, 1f, 0f);
            if (i == 10) mixer.Play(Bank[Cues.CookIgnition], AudioBus.Effects, 1f, 1f, 0f);
            mixer.Mix(block);
            foreach (var s in block) peak = MathF.Max(peak, MathF.Abs(s));
        }
        // The bound is the limiter's knee, so a mix that only stays unclipped because the limiter
        // bends it still fails.
        Assert.True(peak < AudioMixer.LimiterKnee, $"the busy kitchen peaks at {peak}, into the limiter");
    }

    [Fact]
    public void Export_writes_one_wav_per_cue_named_after_it()
    {
        var folder = Path.Combine(Path.GetTempPath(), "hotplate-sounds-" + Guid.NewGuid().ToString("N"));
        try
        {
            var written = Bank.Export(folder);
            // Sorting both sides leaves the order of writing free, while a missing, extra or
            // doubled file still fails.
            Assert.Equal(CueNames.Order(), written.Select(f => Path.GetFileNameWithoutExtension(f)).Order());
            var plop = File.ReadAllBytes(Path.Combine(folder, Cues.Plop + ".wav"));
            Assert.Equal("RIFF", System.Text.Encoding.ASCII.GetString(plop, 0, 4));
            Assert.Equal(SoundClip.SampleRate, BinaryPrimitives.ReadInt32LittleEndian(plop.AsSpan(24)));
            // In a plain 44-byte WAV header the data size stands at byte 40; it is twice the
            // sample count because each sample takes two bytes.
            Assert.Equal(Bank[Cues.Plop].Samples.Length * 2, BinaryPrimitives.ReadInt32LittleEndian(plop.AsSpan(40)));
        }
        finally
        {
            Directory.Delete(folder, recursive: true);
        }
    }
}
