using System.Runtime.CompilerServices;
using BenchmarkDotNet.Running;
using Hotplate.Bench;
using Hotplate.Bench.Audio;
using Hotplate.Bench.Desktop;
using Hotplate.Bench.Drawing;

// Besides BenchmarkDotNet's own arguments, plain modes for what needs the window in this process or counts frames
// rather than timing them: alloc (headless bytes per steady frame, gen-0 over a minute of cooking), startup (stages to
// the first drawn frame), bare-window (the bare raylib window's start-up and memory), window-alloc (main-thread bytes
// per steady windowed frame), window-memory (memory over a long windowed autoplay), mix-levels [FOLDER] [LEVEL:PLAN ...] (levels' sound:
// loudness, peaks, balance and limiter, and the mixes as WAV files) and --draw-ratio.
if (args.Contains("--draw-ratio")) return DrawRatio.Run(args);
switch (args)
{
    case ["alloc"]: return AllocationReport.Run();
    case ["startup"]: return StartupReport.Run();
    case ["bare-window", ..]: return BareWindow.Run(args);
    case ["window-alloc"]: return WindowAllocationReport.Run();
    case ["window-memory", ..]: return WindowMemoryReport.Run(args);
    case ["mix-levels", ..]: return LevelMixReport.Run(args);
    default: return Benchmarks(args);
}

// Kept out of the top-level code so that the plain modes, start-up above all, never load BenchmarkDotNet.
[MethodImpl(MethodImplOptions.NoInlining)]
static int Benchmarks(string[] args)
{
    BenchmarkSwitcher.FromAssembly(typeof(Program).Assembly).Run(args);
    return 0;
}
