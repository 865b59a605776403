using Hearth;

namespace Orvane.Utility;

/// <summary>
/// A one-shot wait or a countdown on real (wall-clock) time, started by its constructor, with chainable callbacks.
/// <para>The clock starts at construction, but no callback runs inside the constructor: the run hands itself to the
/// main thread's queue first and goes on at the engine's next processing of that queue. Callbacks chained right after
/// the entry point are therefore in place for every step, the start and the first update included. Each step calls the
/// callbacks set when it runs; later steps run when their waits end, on the main thread. Replacing the main-thread
/// context (as quitting does) drops the runs still waiting.</para>
/// </summary>
public sealed class Sequence
{
    private MyCallback? onStart;
    private MyCallback? onComplete;
    private Action<float?>? onUpdate;
    private readonly MyCallback? mainFunction;

    /// <summary>One-shot: after <paramref name="_time"/> seconds (whole milliseconds, truncated) calls start, <paramref name="action"/>, completion.</summary>
    /// <exception cref="ArgumentOutOfRangeException">The time is negative.</exception>
    /// <exception cref="InvalidOperationException">Not called on the main thread.</exception>
    public Sequence(MyCallback action, float _time)
    {
        var milliseconds = Milliseconds(_time, nameof(_time));
        RequireMainThread();
        mainFunction = action;
        Launch(milliseconds);
    }

    /// <summary>Countdown of <paramref name="_time"/> seconds in steps of <paramref name="_iterationDelay"/> seconds (each truncated to whole milliseconds).</summary>
    /// <exception cref="ArgumentOutOfRangeException">A time is negative, or the step is shorter than a millisecond (it would never end).</exception>
    /// <exception cref="InvalidOperationException">Not called on the main thread.</exception>
    public Sequence(float _time, float _iterationDelay)
    {
        var total = Milliseconds(_time, nameof(_time));
        var step = Milliseconds(_iterationDelay, nameof(_iterationDelay));
        if (step < 1) throw new ArgumentOutOfRangeException(nameof(_iterationDelay), _iterationDelay, "A countdown step must be at least a millisecond.");
        RequireMainThread();
        LaunchTimer(total, step);
    }

    /// <summary>Replaces the start callback.</summary>
    public Sequence OnStart(MyCallback cb)
    {
        onStart = cb;
        return this;
    }

    /// <summary>Replaces the update callback of a countdown; it receives the remaining seconds, always a value.</summary>
    public Sequence OnUpdate(Action<float?> cb)
    {
        onUpdate = cb;
        return this;
    }

    /// <summary>Replaces the completion callback.</summary>
    public Sequence OnComplete(MyCallback cb)
    {
        onComplete = cb;
        return this;
    }

    private async void Launch(int _timer)
    {
        var wait = WallDelay(_timer);
        await Task.Yield();
        await wait;
        onStart?.Invoke();
        mainFunction?.Invoke();
        onComplete?.Invoke();
    }

    private async void LaunchTimer(int _timer, int _iterationDelay)
    {
        var remaining = _timer;
        // The first wait runs from construction; the handover below only moves the callbacks.
        Task? firstWait = remaining >= 1 ? WallDelay(_iterationDelay) : null;
        await Task.Yield();
        onStart?.Invoke();
        while (remaining >= 1)
        {
            onUpdate?.Invoke(remaining / 1000f);
            remaining -= _iterationDelay;
            await (firstWait ?? WallDelay(_iterationDelay));
            firstWait = null;
        }
        onUpdate?.Invoke(0f);
        onComplete?.Invoke();
    }

    private static Task WallDelay(int milliseconds) => Task.Delay(TimeSpan.FromMilliseconds(milliseconds), World.Current.WallClock);

    private static int Milliseconds(float seconds, string name) =>
        seconds >= 0f ? (int)(seconds * 1000f) : throw new ArgumentOutOfRangeException(name, seconds, "Times cannot be negative.");

    // Task.Yield and the awaits post to the current context; only the engine's context brings them back to the main thread.
    private static void RequireMainThread()
    {
        if (SynchronizationContext.Current is not MainThreadContext)
            throw new InvalidOperationException("Sequences start on the main thread, where the engine's main-thread context is installed.");
    }
}
