// Passes its arguments unchanged to the bare window's run, whose result becomes the exit code.
return Hotplate.Bench.Desktop.BareWindow.Run(args);
