using SaveStress;

// saver DIR          : commit SAVES in a loop, printing each committed number
// kill-loop RUNS DIR : start savers, kill each at a random moment, check what the next start reads
return args switch
{
    ["saver", var dir] => Saver.Run(dir),
    ["kill-loop", var runs, var dir] when int.TryParse(runs, out var n) => Report(KillLoop.Run(n, dir, typeof(Saver).Assembly.Location)),
    _ => Usage(),
};

static int Report(KillLoopResult result)
{
    Console.WriteLine(result);
    return result.Lost == 0 ? 0 : 1;
}

static int Usage()
{
    Console.Error.WriteLine("usage: SaveStress saver DIR | SaveStress kill-loop RUNS DIR");
    return 2;
}
