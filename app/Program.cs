using Hearth.Desktop;
using Hotplate.App;

NativeHeap.LimitArenas();

return CommandLineRun.Run(AppCommand.Create(Launcher.Run), args);
