using System.Diagnostics;
using Hearth;
using Hearth.Desktop;
using Hotplate.App;
using Hotplate.Content;

namespace Hotplate.Bench.Desktop;

/// <summary>
/// `window-memory` mode: the built-in player plays on and on in the window at the frame cap (win, lose, win, ...), as a
/// player would see it, and every <c>--every</c> seconds (default 30) a line gives the resident memory, its anonymous
/// part and the native heap's part, the managed heap (live and not yet collected objects), the bytes allocated so
/// far, the collections so far and their pauses in all, for <c>--seconds</c> seconds (default 1800). Needs a display.
/// </summary>
internal static class WindowMemoryReport
{
    public static int Run(string[] args)
    {
        double Option(string name, double fallback) => args.SkipWhile(a => a != name).Skip(1).Select(double.Parse).FirstOrDefault(fallback);
        var seconds = Option("--seconds", 1800);
        var every = Option("--every", 30);
        var dataPath = Path.Combine(Path.GetTempPath(), "hotplate-window-memory-" + Guid.NewGuid().ToString("N"));
        try
        {
            using var world = World.Create(new WorldOptions { DataPath = dataPath, ConsoleLog = false });
            var run = new AutoplayRun(AutoplayPlan.Parse("win,lose,win", out _)!, int.MaxValue);
            world.Scenes.SetList(AutoplayScenes.With(GameScenes.Create(), run));
            using var host = DesktopHost.Open(world, new DesktopOptions { WindowSize = (540, 960) });
            world.Scenes.LoadNow(0);
            var clock = Stopwatch.StartNew();
            var next = every;
            Console.WriteLine("     s   resident kB  anonymous kB  native heap kB  managed heap kB  allocated kB  gen0 gen1 gen2  paused ms  levels");
            while (!host.Finished && clock.Elapsed.TotalSeconds < seconds)
            {
                host.RunFrame();
                if (clock.Elapsed.TotalSeconds < next) continue;
                next += every;
                Print(clock.Elapsed.TotalSeconds, run.Played);
            }
            world.Quit();
            return run.Failure is null ? 0 : 1;
        }
        finally
        {
            try { Directory.Delete(dataPath, recursive: true); } catch (IOException) { }
        }
    }

    private static void Print(double seconds, int levels)
    {
        var status = File.ReadAllLines("/proc/self/status");
        string Field(string name) => status.FirstOrDefault(l => l.StartsWith(name + ":"))?.Split(' ', StringSplitOptions.RemoveEmptyEntries)[1] ?? "?";
        Console.WriteLine($"{seconds,6:0} {Field("VmRSS"),13} {Field("RssAnon"),13} {NativeHeapKb(),15} {GC.GetTotalMemory(false) / 1024,16} " +
                          $"{GC.GetTotalAllocatedBytes() / 1024,13} {GC.CollectionCount(0),5} {GC.CollectionCount(1),4} {GC.CollectionCount(2),4} {GC.GetTotalPauseDuration().TotalMilliseconds,10:0.0} {levels,7}");
    }

    /// <summary>Resident kilobytes of the process's [heap] mapping: what malloc took from the program break (the native libraries, the graphics driver).</summary>
    private static long NativeHeapKb()
    {
        var inHeap = false;
        long kb = 0;
        foreach (var line in File.ReadLines("/proc/self/smaps"))
        {
            if (line.Length > 0 && char.IsAsciiHexDigit(line[0]) && line.Contains('-')) inHeap = line.EndsWith("[heap]");
            else if (inHeap && line.StartsWith("Rss:")) kb += long.Parse(line.Split(' ', StringSplitOptions.RemoveEmptyEntries)[1]);
        }
        return kb;
    }
}
