namespace Desktop.Tests;

/// <summary>
/// Keeps the test that times how fast a closed window is gone apart from the tests that keep starting and killing game
/// processes, so the timing never measures their load: those run side by side with each other and with every other
/// test, and the timing waits until none of them runs. A test class takes its part for each test, last in its
/// constructor (one that fails after taking it never gives it back), and gives it back in its Dispose.
/// </summary>
public static class TimingGate
{
    // A monitor, not a Lock: the waits below need Monitor.Wait and PulseAll.
    private static readonly object gate = new();
    private static int busy;
    private static bool timing;

    /// <summary>A test that keeps starting and killing game processes: it runs while no timing does.</summary>
    public static IDisposable Busy()
    {
        lock (gate)
        {
            while (timing) Monitor.Wait(gate);
            busy++;
        }
        return new Part(() => busy--);
    }

    /// <summary>A test that times its own game: it runs alone among the busy tests.</summary>
    public static IDisposable Timing()
    {
        lock (gate)
        {
            while (timing || busy > 0) Monitor.Wait(gate);
            timing = true;
        }
        return new Part(() => timing = false);
    }

    private sealed class Part(Action release) : IDisposable
    {
        private bool released;

        public void Dispose()
        {
            lock (gate)
            {
                if (released) return;
                released = true;
                release();
                Monitor.PulseAll(gate);
            }
        }
    }
}
