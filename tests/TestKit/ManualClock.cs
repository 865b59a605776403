namespace TestKit;

/// <summary>
/// A wall clock that moves only when a test moves it: real-time waits (<c>Task.Delay</c> on the world's clock) end at
/// the <see cref="Advance"/> that reaches them, in the order they are due, so a test of a three-second wait takes no
/// three seconds and its timing holds however loaded the machine is.
/// </summary>
public sealed class ManualClock : TimeProvider
{
    private readonly List<Timer> timers = new();
    private DateTimeOffset now = new(2030, 1, 1, 0, 0, 0, TimeSpan.Zero);
    private long ticks;

    public override DateTimeOffset GetUtcNow() => now;

    public override long TimestampFrequency => TimeSpan.TicksPerSecond;

    public override long GetTimestamp() => ticks;

    /// <summary>How long the clock has been moved in all.</summary>
    public TimeSpan Elapsed => TimeSpan.FromTicks(ticks);

    /// <summary>Moves the clock on by <paramref name="by"/>, firing every timer due on the way at its own time.</summary>
    public void Advance(TimeSpan by)
    {
        var end = ticks + by.Ticks;
        while (timers.Where(t => t.Due <= end).MinBy(t => t.Due) is { } next)
        {
            Move(next.Due);
            next.Fire();
        }
        Move(end);
    }

    public override ITimer CreateTimer(TimerCallback callback, object? state, TimeSpan dueTime, TimeSpan period)
    {
        var timer = new Timer(this, callback, state);
        timer.Change(dueTime, period);
        return timer;
    }

    private void Move(long to)
    {
        if (to <= ticks) return;
        now += TimeSpan.FromTicks(to - ticks);
        ticks = to;
    }

    private sealed class Timer(ManualClock clock, TimerCallback callback, object? state) : ITimer
    {
        private TimeSpan period = Timeout.InfiniteTimeSpan;

        public long Due { get; private set; }

        public bool Change(TimeSpan dueTime, TimeSpan period)
        {
            clock.timers.Remove(this);
            this.period = period;
            if (dueTime == Timeout.InfiniteTimeSpan) return true;
            Due = clock.ticks + dueTime.Ticks;
            clock.timers.Add(this);
            return true;
        }

        public void Fire()
        {
            clock.timers.Remove(this);
            if (period != Timeout.InfiniteTimeSpan && period > TimeSpan.Zero)
            {
                Due += period.Ticks;
                clock.timers.Add(this);
            }
            callback(state);
        }

        public void Dispose() => clock.timers.Remove(this);

        public ValueTask DisposeAsync()
        {
            Dispose();
            return ValueTask.CompletedTask;
        }
    }
}
