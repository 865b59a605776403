using BenchmarkDotNet.Running;
using Hotplate.Bench;

if (args is ["alloc", ..]) return AllocationReport.Run();
BenchmarkSwitcher.FromAssembly(typeof(Program).Assembly).Run(args);
return 0;
