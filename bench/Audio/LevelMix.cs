using Hearth;
using Hotplate.App;
using Hotplate.Bench.Tweens;
using Hotplate.Content;

namespace Hotplate.Bench.Audio;

/// <summary>
/// One level played headless by the built-in player while the engine's mixer mixes in step with the frames, at the
/// default volumes: the whole stereo mix as a player hears it, and beside it the music bus alone and the effects bus
/// alone (the same requests sent to two more mixers, one bus silenced in each), with the limiter's work on the whole.
/// </summary>
internal sealed class LevelMix
{
    private const int FramesPerStep = SoundClip.SampleRate / 60;
    // The end's stinger rings on past the restart.
    private const int RingOutSteps = 90;

    private LevelMix(int level, string plan) => (Level, Plan) = (level, plan);

    public int Level { get; }
    public string Plan { get; }
    public float[] Whole { get; private set; } = [];
    public float[] Music { get; private set; } = [];
    public float[] Effects { get; private set; } = [];
    public long LimiterEngagements { get; private set; }
    public long LimitedFrames { get; private set; }
    public List<string> Cues { get; } = [];

    public double Seconds => Whole.Length / 2.0 / SoundClip.SampleRate;

    public static LevelMix Play(int level, string plan)
    {
        SoundBank.Get();
        // The game makes a piece while its window opens; played as fast as this, the level would be over first.
        MusicPieces.GetNow(0);
        var mix = new LevelMix(level, plan);
        using var bench = new BenchWorld();
        var world = bench.World;
        var saves = Path.Combine(world.DataPath, "saves");
        Directory.CreateDirectory(saves);
        File.WriteAllText(Path.Combine(saves, "SAVES.json"), $"{{ \"Int|Level\": {level} }}");
        var whole = new AudioMixer();
        var music = new AudioMixer();
        var effects = new AudioMixer();
        var log = new CueLog(whole, music, effects, mix.Cues);
        world.Audio.Device = log;
        HeardHaptics.Install(world);
        var run = new AutoplayRun(AutoplayPlan.Parse(plan, out _)!, 1);
        world.Scenes.SetList(AutoplayScenes.With(GameScenes.Create(), run));
        world.Scenes.LoadNow(GoToGameScene.GameSceneIndex);
        var outputs = new[] { new List<float>(), new List<float>(), new List<float>() };
        var mixers = new[] { whole, music, effects };
        var stereo = new float[FramesPerStep * 2];
        void MixStep()
        {
            for (var m = 0; m < mixers.Length; m++)
            {
                mixers[m].Mix(stereo);
                outputs[m].AddRange(stereo);
            }
        }
        for (var frame = 0; frame < 60 * 60 && run.Played < 1; frame++)
        {
            log.Seconds = frame / 60f;
            world.Step(1f / 60f);
            MixStep();
        }
        for (var frame = 0; frame < RingOutSteps; frame++) MixStep();
        (mix.Whole, mix.Music, mix.Effects) = (outputs[0].ToArray(), outputs[1].ToArray(), outputs[2].ToArray());
        (mix.LimiterEngagements, mix.LimitedFrames) = (whole.LimiterEngagements, whole.LimitedFrames);
        return mix;
    }

    /// <summary>Passes every request on to the three mixers (the same requests take the same voices in each) and notes the one-shots and loop starts.</summary>
    private sealed class CueLog(AudioMixer whole, AudioMixer music, AudioMixer effects, List<string> lines) : IAudioDevice
    {
        public float Seconds;
        private readonly AudioMixer[] all = [whole, music, effects];

        public int PlayingVoices => whole.PlayingVoices;

        public void Play(SoundClip clip, AudioBus bus, float volume, float pitch, float pan)
        {
            lines.Add(FormattableString.Invariant($"{Seconds:0.000} {clip.Name} {volume:0.00} {pitch:0.000} {pan:0.00}"));
            foreach (var m in all) m.Play(clip, bus, volume, pitch, pan);
        }

        public AudioVoice StartLoop(SoundClip clip, AudioBus bus, float volume, float fadeSeconds, float startAt, float pan)
        {
            lines.Add(FormattableString.Invariant($"{Seconds:0.000} {clip.Name} loop {volume:0.00} from {startAt:0.000} at {pan:0.00}"));
            music.StartLoop(clip, bus, volume, fadeSeconds, startAt, pan);
            effects.StartLoop(clip, bus, volume, fadeSeconds, startAt, pan);
            return whole.StartLoop(clip, bus, volume, fadeSeconds, startAt, pan);
        }

        public void FadeLoop(AudioVoice voice, float volume, float fadeSeconds)
        {
            foreach (var m in all) m.FadeLoop(voice, volume, fadeSeconds);
        }

        public void StopLoop(AudioVoice voice, float fadeSeconds)
        {
            foreach (var m in all) m.StopLoop(voice, fadeSeconds);
        }

        public void SetBusGain(AudioBus bus, float gain)
        {
            whole.SetBusGain(bus, gain);
            music.SetBusGain(bus, bus == AudioBus.Music ? gain : 0f);
            effects.SetBusGain(bus, bus == AudioBus.Effects ? gain : 0f);
        }

        public void StopAll()
        {
            foreach (var m in all) m.StopAll();
        }
    }
}
