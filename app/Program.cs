using Hotplate.App;

return CommandLineRun.Run(AppCommand.Create(Launcher.Run), args);
