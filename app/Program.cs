using Hotplate.App;

return AppCommand.Create(Launcher.Run).Parse(args).Invoke();
