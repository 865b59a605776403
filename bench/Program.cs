using BenchmarkDotNet.Running;
using Hotplate.Bench.Drawing;

// The drawing comparison needs the window in this process, which BenchmarkDotNet's runners cannot give it.
if (args.Contains("--draw-ratio")) return DrawRatio.Run(args);

BenchmarkSwitcher.FromAssembly(typeof(Program).Assembly).Run(args);
return 0;
