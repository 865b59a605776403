using BenchmarkDotNet.Attributes;
using Hearth;
using Hotplate.Content;

namespace Hotplate.Bench.Audio;

/// <summary>
/// The audio thread's share of sound: mixing 1,024 frames (23 ms of sound; the device here asks for 441 at a time) of a
/// busy kitchen, with music, sizzle and boil looping under a number of one-shots, through the master limiter; and the
/// cost of synthesizing the bank (on a worker thread at start-up in the game) and one music piece (on a worker when
/// first asked for).
/// </summary>
[MemoryDiagnoser]
public class MixerBenchmarks
{
    private const int Frames = 1024;

    private readonly float[] buffer = new float[Frames * 2];
    private AudioMixer mixer = null!;
    private SoundBank bank = null!;

    /// <summary>One-shots sounding on top of the three loops.</summary>
    [Params(0, 8, 32)]
    public int OneShots { get; set; }

    [GlobalSetup]
    public void Setup()
    {
        bank = SoundBank.Get();
        mixer = new AudioMixer();
        mixer.StartLoop(MusicPieces.Synthesize(0), AudioBus.Music, MusicPlayer.Volume, 0f);
        mixer.StartLoop(bank[Cues.Sizzle], AudioBus.Effects, 1f, 0f);
        mixer.StartLoop(bank[Cues.Boil], AudioBus.Effects, 1f, 0f);
    }

    [Benchmark(Description = "Mix one buffer")]
    public void Mix()
    {
        // Keep the one-shots sounding: the long chime is restarted whenever voices end.
        while (mixer.PlayingVoices < 3 + OneShots) mixer.Play(bank[Cues.StarChime], AudioBus.Effects, 0.5f, 1f, 0f);
        mixer.Mix(buffer);
    }

    [Benchmark(Description = "Synthesize the sound bank")]
    public SoundBank Synthesize() => SoundBank.Synthesize();

    [Benchmark(Description = "Synthesize one music piece")]
    public SoundClip SynthesizePiece() => MusicPieces.Synthesize(0);
}
