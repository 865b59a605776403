using BenchmarkDotNet.Running;
using Hotplate.Bench;
using Hotplate.Bench.Desktop;

// Besides BenchmarkDotNet's own arguments, three plain modes: alloc (headless bytes per steady frame),
// startup (stages to the first drawn frame) and window-alloc (main-thread bytes per steady windowed frame).
switch (args)
{
    case ["alloc"]: return AllocationReport.Run();
    case ["startup"]: return StartupReport.Run();
    case ["window-alloc"]: return WindowAllocationReport.Run();
    default:
        BenchmarkSwitcher.FromAssembly(typeof(Program).Assembly).Run(args);
        return 0;
}
