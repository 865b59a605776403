using System.Diagnostics;

namespace Desktop.Tests;

/// <summary>Waits on a game started in a window: for it to end well, or for something it shows.</summary>
public static class AppWait
{
    public static void Ended(Process app)
    {
        using (app)
        {
            if (!app.WaitForExit(TimeSpan.FromMinutes(1)))
            {
                app.Kill(entireProcessTree: true);
                Assert.Fail("The game did not end within a minute.");
            }
            Assert.Equal(0, app.ExitCode);
        }
    }

    public static void WaitFor(Func<bool> condition, string what = "the game")
    {
        var clock = Stopwatch.StartNew();
        while (!condition())
        {
            if (clock.Elapsed > TimeSpan.FromSeconds(30)) Assert.Fail($"Waited 30 s for {what}.");
            Thread.Sleep(50);
        }
    }
}
