using Hearth.Desktop;
using Hotplate.App;

NativeHeap.LimitArenas();
RuntimeDiagnostics.CloseUnlessAsked();

// Finder adds a process serial number (-psn_0_123) when it first opens a downloaded app.
if (OperatingSystem.IsMacOS()) args = args.Where(a => !a.StartsWith("-psn_", StringComparison.Ordinal)).ToArray();
if (OperatingSystem.IsWindows() && !WindowsConsole.AttachToParent()) return NoConsoleRun.Run(Launcher.Run, args);
return CommandLineRun.Run(Launcher.Run, args);
