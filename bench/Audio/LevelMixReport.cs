using System.Globalization;
using Hearth;

namespace Hotplate.Bench.Audio;

/// <summary>
/// `mix-levels [FOLDER] [LEVEL:PLAN ...]` mode: plays levels headless (levels 1, 12, 24 and 30 won and 2 lost unless
/// told) and prints, per level, the whole mix's integrated loudness, its loudest 3 s, its true peak, the music bus's
/// loudness against the effects bus's, how alike the two channels are, and how often the master limiter acted. With a folder, each mix goes there as a
/// stereo WAV (level-N-PLAN.wav), with each cue started listed beside it (seconds, cue, volume, pitch, pan) in
/// level-N-PLAN.cues.txt, so a moment in the picture (any spectrogram) can be traced to what the game asked for.
/// </summary>
internal static class LevelMixReport
{
    private static readonly string[] DefaultRuns = ["1:win", "12:win", "24:win", "30:win", "2:lose"];

    public static int Run(string[] args)
    {
        var folder = args.Length > 1 && !args[1].Contains(':') ? args[1] : null;
        var runs = args.Skip(folder is null ? 1 : 2).ToArray();
        if (runs.Length == 0) runs = DefaultRuns;
        if (folder is not null) Directory.CreateDirectory(folder);
        Console.WriteLine("level  plan  seconds  integrated  short-term max  true peak  music  effects  music-effects  L/R corr.  limiter");
        foreach (var run in runs)
        {
            var parts = run.Split(':');
            var mix = LevelMix.Play(int.Parse(parts[0], CultureInfo.InvariantCulture), parts.Length > 1 ? parts[1] : "win");
            var whole = LoudnessMeter.Measure(mix.Whole, SoundClip.SampleRate);
            var music = LoudnessMeter.Measure(mix.Music, SoundClip.SampleRate).Integrated;
            var effects = LoudnessMeter.Measure(mix.Effects, SoundClip.SampleRate).Integrated;
            var limited = 100.0 * mix.LimitedFrames / (mix.Whole.Length / 2);
            Console.WriteLine(FormattableString.Invariant(
                $"{mix.Level,5}  {mix.Plan,-4}  {mix.Seconds,7:0.0}  {whole.Integrated,7:0.0} LUFS  {whole.ShortTermMax,9:0.0} LUFS  {whole.TruePeak,5:0.0} dBTP  {music,5:0.0}  {effects,7:0.0}  {music - effects,9:+0.0;-0.0} LU  {Correlation(mix.Whole),9:0.00}  {mix.LimiterEngagements} times, {limited:0.00} % of frames"));
            if (folder is null) continue;
            var name = Path.Combine(folder, $"level-{mix.Level}-{mix.Plan}");
            File.WriteAllBytes(name + ".wav", WavFile.EncodeStereo(mix.Whole, SoundClip.SampleRate));
            File.WriteAllLines(name + ".cues.txt", mix.Cues);
        }
        return 0;
    }

    // How alike the two channels are: 1 for a mono mix, lower the wider it is.
    private static double Correlation(float[] stereo)
    {
        double lr = 0, ll = 0, rr = 0;
        for (var i = 0; i < stereo.Length; i += 2)
        {
            lr += stereo[i] * (double)stereo[i + 1];
            ll += stereo[i] * (double)stereo[i];
            rr += stereo[i + 1] * (double)stereo[i + 1];
        }
        return lr / Math.Sqrt(ll * rr);
    }
}
