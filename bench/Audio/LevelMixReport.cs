using Hearth;
using Hotplate.App;
using Hotplate.Bench.Tweens;
using Hotplate.Content;

namespace Hotplate.Bench.Audio;

/// <summary>
/// `mix-level FILE [LEVEL] [PLAN]` mode: the built-in player plays one level headless (level 1 and "win" unless told)
/// while the engine's mixer mixes in step with the frames, and the whole mix goes to FILE as a mono WAV, with its peak
/// and loudness printed. It is what a player hears, without a sound card, to listen to or to look at (sox FILE -n
/// spectrogram). Each cue started is listed beside it in FILE.cues.txt (seconds, cue, volume, pitch), so a rattle in
/// the picture can be traced to what the game asked for.
/// </summary>
internal static class LevelMixReport
{
    private const int FramesPerStep = SoundClip.SampleRate / 60;

    public static int Run(string[] args)
    {
        var file = args[1];
        var level = args.Length > 2 ? int.Parse(args[2], System.Globalization.CultureInfo.InvariantCulture) : 1;
        var plan = args.Length > 3 ? args[3] : "win";
        SoundBank.Get();
        using var bench = new BenchWorld();
        var world = bench.World;
        var saves = Path.Combine(world.DataPath, "saves");
        Directory.CreateDirectory(saves);
        File.WriteAllText(Path.Combine(saves, "SAVES.json"), $"{{ \"Int|Level\": {level} }}");
        var mixer = new AudioMixer();
        var log = new CueLog(mixer);
        world.Audio.Device = log;
        HeardHaptics.Install(world);
        var run = new AutoplayRun(AutoplayPlan.Parse(plan, out _)!, 1);
        world.Scenes.SetList(AutoplayScenes.With(GameScenes.Create(), run));
        world.Scenes.LoadNow(GoToGameScene.GameSceneIndex);
        var stereo = new float[FramesPerStep * 2];
        var mono = new List<float>();
        for (var frame = 0; frame < 60 * 60 && run.Played < 1; frame++)
        {
            log.Seconds = frame / 60f;
            world.Step(1f / 60f);
            mixer.Mix(stereo);
            for (var i = 0; i < FramesPerStep; i++) mono.Add((stereo[2 * i] + stereo[2 * i + 1]) / 2f);
        }
        // The end's stinger rings on past the restart.
        for (var frame = 0; frame < 90; frame++)
        {
            mixer.Mix(stereo);
            for (var i = 0; i < FramesPerStep; i++) mono.Add((stereo[2 * i] + stereo[2 * i + 1]) / 2f);
        }
        var clip = new SoundClip($"level-{level}", mono.ToArray());
        WavFile.Write(file, clip);
        File.WriteAllLines(file + ".cues.txt", log.Lines);
        var rms = MathF.Sqrt(mono.Sum(s => s * s) / mono.Count);
        Console.WriteLine($"{clip.Duration:0.0} s of level {level} ({plan}) mixed to {file}: peak {clip.Peak:0.000}, RMS {rms:0.000}, {log.Lines.Count} cues");
        return 0;
    }

    /// <summary>Passes every request on to the mixer and notes the one-shots and loop starts it was given.</summary>
    private sealed class CueLog(AudioMixer mixer) : IAudioDevice
    {
        public float Seconds;
        public List<string> Lines { get; } = [];

        public int PlayingVoices => mixer.PlayingVoices;

        public void Play(SoundClip clip, AudioBus bus, float volume, float pitch, float pan)
        {
            Lines.Add(FormattableString.Invariant($"{Seconds:0.000} {clip.Name} {volume:0.00} {pitch:0.000}"));
            mixer.Play(clip, bus, volume, pitch, pan);
        }

        public AudioVoice StartLoop(SoundClip clip, AudioBus bus, float volume, float fadeSeconds)
        {
            Lines.Add(FormattableString.Invariant($"{Seconds:0.000} {clip.Name} loop {volume:0.00}"));
            return mixer.StartLoop(clip, bus, volume, fadeSeconds);
        }

        public void FadeLoop(AudioVoice voice, float volume, float fadeSeconds) => mixer.FadeLoop(voice, volume, fadeSeconds);
        public void StopLoop(AudioVoice voice, float fadeSeconds) => mixer.StopLoop(voice, fadeSeconds);
        public void SetBusGain(AudioBus bus, float gain) => mixer.SetBusGain(bus, gain);
        public void StopAll() => mixer.StopAll();
    }
}
