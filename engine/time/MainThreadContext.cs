namespace Hearth;

/// <summary>
/// The main thread's queue for continuations of awaited tasks. Posts from any thread are queued and run once per
/// frame by the loop, which always pumps whichever context is current; installing a new one drops the old queue.
/// </summary>
public sealed class MainThreadContext : SynchronizationContext
{
    private readonly object gate = new();
    private readonly int threadId;
    private List<(SendOrPostCallback callback, object? state)> queue = new();
    private List<(SendOrPostCallback callback, object? state)> running = new();

    // Non-public on purpose: code that resets the queue builds a fresh context of the current type through it.
    private MainThreadContext(int mainThreadId) => threadId = mainThreadId;

    /// <summary>Makes a context bound to the calling thread and installs it as that thread's current context.</summary>
    public static MainThreadContext InstallOnCurrentThread()
    {
        var context = new MainThreadContext(Environment.CurrentManagedThreadId);
        SetSynchronizationContext(context);
        return context;
    }

    public int ThreadId => threadId;

    public int PendingCount { get { lock (gate) return queue.Count; } }

    public override void Post(SendOrPostCallback d, object? state)
    {
        lock (gate) queue.Add((d, state));
    }

    public override void Send(SendOrPostCallback d, object? state)
    {
        if (Environment.CurrentManagedThreadId == threadId) d(state);
        else using (var done = new ManualResetEventSlim()) { Post(_ => { d(state); done.Set(); }, null); done.Wait(); }
    }

    public override SynchronizationContext CreateCopy() => this;

    /// <summary>Runs what was queued before this call; work posted meanwhile waits for the next frame.</summary>
    public void Pump()
    {
        lock (gate) (queue, running) = (running, queue);
        foreach (var (callback, state) in running)
        {
            try { callback(state); }
            catch (Exception e) { Log.Error($"Continuation on the main thread failed: {e}"); }
        }
        running.Clear();
    }

    /// <summary>Pumps the context current on this thread, if it is one of ours.</summary>
    internal static void PumpCurrent() => (Current as MainThreadContext)?.Pump();
}
