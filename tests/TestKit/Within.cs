namespace TestKit;

/// <summary>Runs a step that might block for ever (a read of a pipe) on a thread of its own, and gives up on it in time.</summary>
public static class Within
{
    /// <summary>The step's result; a <see cref="TimeoutException"/> when it has not returned within <paramref name="seconds"/>.</summary>
    public static T Seconds<T>(double seconds, Func<T> step)
    {
        T result = default!;
        Exception? failure = null;
        var thread = new Thread(() =>
        {
            try { result = step(); }
            catch (Exception e) { failure = e; }
        })
        { IsBackground = true };
        thread.Start();
        if (!thread.Join(TimeSpan.FromSeconds(seconds))) throw new TimeoutException($"The step did not return within {seconds} s: it blocks.");
        if (failure is not null) throw new AggregateException(failure);
        return result;
    }
}
