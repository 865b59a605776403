using Hearth;
using Hotplate.App;
using Hotplate.Bench.Tweens;
using Hotplate.Content;

namespace Hotplate.Bench.Audio;

/// <summary>
/// `mix-level FILE` mode: the built-in player wins level 1 headless while the engine's mixer mixes in step with the
/// frames, and the whole mix goes to FILE as a mono WAV, with its peak and loudness printed. It is what a player hears,
/// without a sound card, to listen to or to look at (sox FILE -n spectrogram).
/// </summary>
internal static class LevelMixReport
{
    private const int FramesPerStep = SoundClip.SampleRate / 60;

    public static int Run(string file)
    {
        SoundBank.Get();
        using var bench = new BenchWorld();
        var world = bench.World;
        var mixer = new AudioMixer();
        world.Audio.Device = mixer;
        var run = new AutoplayRun(AutoplayPlan.Parse("win", out _)!, 1);
        world.Scenes.SetList(AutoplayScenes.With(GameScenes.Create(), run));
        world.Scenes.LoadNow(GoToGameScene.GameSceneIndex);
        var stereo = new float[FramesPerStep * 2];
        var mono = new List<float>();
        for (var frame = 0; frame < 60 * 30 && run.Played < 1; frame++)
        {
            world.Step(1f / 60f);
            mixer.Mix(stereo);
            for (var i = 0; i < FramesPerStep; i++) mono.Add((stereo[2 * i] + stereo[2 * i + 1]) / 2f);
        }
        var clip = new SoundClip("level-1", mono.ToArray());
        WavFile.Write(file, clip);
        var rms = MathF.Sqrt(mono.Sum(s => s * s) / mono.Count);
        Console.WriteLine($"{clip.Duration:0.0} s of level 1 mixed to {file}: peak {clip.Peak:0.000}, RMS {rms:0.000}");
        return 0;
    }
}
