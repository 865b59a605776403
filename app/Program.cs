using Hotplate.App;

return CommandLineRun.Run(Launcher.Run, args);
