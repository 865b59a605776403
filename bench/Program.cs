using BenchmarkDotNet.Running;
using Hotplate.Bench;
using Hotplate.Bench.Audio;
using Hotplate.Bench.Desktop;
using Hotplate.Bench.Drawing;

// Besides BenchmarkDotNet's own arguments, plain modes for what needs the window in this process or counts frames
// rather than timing them: alloc (headless bytes per steady frame, gen-0 over a minute of cooking), startup (stages to
// the first drawn frame), window-alloc (main-thread bytes per steady windowed frame), mix-level FILE (level 1's sound
// as a WAV file) and --draw-ratio.
if (args.Contains("--draw-ratio")) return DrawRatio.Run(args);
switch (args)
{
    case ["alloc"]: return AllocationReport.Run();
    case ["startup"]: return StartupReport.Run();
    case ["window-alloc"]: return WindowAllocationReport.Run();
    case ["mix-level", var file]: return LevelMixReport.Run(file);
    default:
        BenchmarkSwitcher.FromAssembly(typeof(Program).Assembly).Run(args);
        return 0;
}
