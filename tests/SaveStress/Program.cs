using SaveStress;

// saver DIR               : commit SAVES in a loop, printing each committed number
// kill-loop RUNS DIR      : start savers, kill each at a random moment, check what the next start reads
// game-saver DIR          : start the game's managers, then save a level and coins through the game data in a loop
// game-check DIR          : start the game's managers and print what they read
// game-kill-loop KILLS DIR: start game savers, kill each at a random moment, check what the next game start reads
// shop-saver DIR          : start the game's managers, then earn coins and buy items through the shop in a loop
// shop-check DIR          : start the game's managers and print the coins and items they read
// shop-kill-loop KILLS DIR: start shop savers, kill each at a random moment, check that the coins and items add up
// app-kill-loop KILLS DIR APP: start the game (APP, its hotplate.dll) winning, SIGKILL or SIGTERM it at random moments,
//                          check that each next start plays past every level the log said was won
return args switch
{
    ["saver", var dir] => Saver.Run(dir),
    ["kill-loop", var runs, var dir] when int.TryParse(runs, out var n) => Report(KillLoop.Run(n, dir, typeof(Saver).Assembly.Location)),
    ["game-saver", var dir] => GameSaver.Run(dir, checkOnly: false),
    ["game-check", var dir] => GameSaver.Run(dir, checkOnly: true),
    ["game-kill-loop", var kills, var dir] when int.TryParse(kills, out var n) => Report(GameKillLoop.Run(n, dir, typeof(Saver).Assembly.Location)),
    ["shop-saver", var dir] => ShopSaver.Run(dir, checkOnly: false),
    ["shop-check", var dir] => ShopSaver.Run(dir, checkOnly: true),
    ["shop-kill-loop", var kills, var dir] when int.TryParse(kills, out var n) => Report(ShopKillLoop.Run(n, dir, typeof(Saver).Assembly.Location)),
    ["app-kill-loop", var kills, var dir, var app] when int.TryParse(kills, out var n) => Report(AppKillLoop.Run(n, dir, app)),
    _ => Usage(),
};

static int Report(object result)
{
    Console.WriteLine(result);
    return result is KillLoopResult { Lost: 0 } or GameKillLoopResult { Lost: 0, Errors: 0 } or ShopKillLoopResult { Faults.Count: 0 }
        or AppKillLoopResult { Lost: 0, Faults.Count: 0 } ? 0 : 1;
}

static int Usage()
{
    Console.Error.WriteLine("usage: SaveStress saver DIR | kill-loop RUNS DIR | game-saver DIR | game-check DIR | game-kill-loop KILLS DIR | shop-saver DIR | shop-check DIR | shop-kill-loop KILLS DIR | app-kill-loop KILLS DIR APP");
    return 2;
}
