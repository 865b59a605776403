using Hotplate.App;

var command = AppCommand.Create(Launcher.Run);
// Finder adds a process serial number (-psn_0_123) when it first opens a downloaded app.
if (OperatingSystem.IsMacOS()) args = args.Where(a => !a.StartsWith("-psn_", StringComparison.Ordinal)).ToArray();
if (OperatingSystem.IsWindows() && !WindowsConsole.AttachToParent()) return NoConsoleRun.Run(command, args);
return CommandLineRun.Run(command, args);
