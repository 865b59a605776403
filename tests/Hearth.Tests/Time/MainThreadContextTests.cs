/*
 * Shows that code after an await resumes from the frame loop, and that queued work is lost when
 * the synchronization context is replaced. A Waiter starts a short real-time delay, WaitForPost
 * blocks until its continuation is queued, and only then does the test step frames. That order
 * removes the race between the timer and the simulated frames.
 */
using System.Reflection;
using Hearth;
using TestKit;

namespace Hearth.Tests.Time;

[Collection(WorldCollection.Name)]
public sealed class MainThreadContextTests : IDisposable
{
    private readonly TestWorld w = new();

    public void Dispose() => w.Dispose();

    private sealed class Waiter : Component
    {
        public bool done;
        /// <summary>
        /// The await captures the context current at the call, so the flag is set only when that
        /// context runs the posted continuation.
        /// </summary>
        public async void WaitBriefly()
        {
            await Task.Delay(10);
            done = true;
        }
    }

    /// <summary>Waits, in real time, until the timer has posted its continuation to the current context.</summary>
    private static void WaitForPost()
    {
        var context = Assert.IsType<MainThreadContext>(SynchronizationContext.Current);
        // Gives up after five seconds, so a continuation that is not posted fails the count check
        // below and does not hang the run.
        var clock = System.Diagnostics.Stopwatch.StartNew();
        while (context.PendingCount == 0 && clock.ElapsedMilliseconds < 5000) Thread.Sleep(1);
        Assert.Equal(1, context.PendingCount);
    }

    [Fact]
    public void Awaited_continuations_run_on_the_main_thread_from_the_frame_loop()
    {
        Waiter waiter = null!;
        w.Build(_ => waiter = new GameObject("w").AddComponent<Waiter>());
        var thread = Environment.CurrentManagedThreadId;
        waiter.WaitBriefly();
        WaitForPost();
        Assert.False(waiter.done);
        w.Frames();
        Assert.True(waiter.done);
        Assert.Equal(thread, Environment.CurrentManagedThreadId);
    }

    [Fact]
    public void Replacing_the_context_through_its_non_public_constructor_drops_queued_work()
    {
        Waiter waiter = null!;
        w.Build(_ => waiter = new GameObject("w").AddComponent<Waiter>());
        waiter.WaitBriefly();
        WaitForPost();
        var type = SynchronizationContext.Current!.GetType();
        // The constructor is not public, so both binding flags are needed to find it; its single
        // argument is the id of the thread the context belongs to.
        var fresh = (SynchronizationContext)Activator.CreateInstance(type, BindingFlags.Instance | BindingFlags.NonPublic, null,
            [Environment.CurrentManagedThreadId], null)!;
        // The continuation was queued on the previous context, and the frames that follow leave it
        // unrun.
        SynchronizationContext.SetSynchronizationContext(fresh);
        w.Frames(3);
        Assert.False(waiter.done);
    }
}
