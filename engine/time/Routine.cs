/*
 * Drives an iterator body as a stack of enumerators, of which only the top one advances.
 * RoutineRunner steps a routine once on start, then again whenever the wait recorded in Waiting
 * and ResumeAt is due, and drops it once IsRunning is false.
 */
using System.Collections;

namespace Hearth;

/// <summary>A running step-wise routine. Yielding another enumerator runs it to its end first.</summary>
public sealed class Routine
{
    internal readonly Stack<IEnumerator> stack = new();
    internal enum WaitKind { NextFrame, Seconds, EndOfFrame }

    internal Routine(Component owner, IEnumerator body)
    {
        Owner = owner;
        stack.Push(body);
    }

    public Component Owner { get; }
    public bool IsRunning { get; private set; } = true;

    internal WaitKind Waiting;
    internal double ResumeAt;
    /// <summary>
    /// Keeps the runner's frame-wait pass from stepping a routine twice in one frame; the
    /// end-of-frame pass ignores it.
    /// </summary>
    internal int LastStepFrame;

    public void Stop() => IsRunning = false;

    /// <summary>Runs until the next wait; false when the routine has ended.</summary>
    internal bool Step(WorldTime time)
    {
        LastStepFrame = time.FrameCount;
        while (IsRunning && stack.Count > 0)
        {
            var top = stack.Peek();
            bool moved;
            try
            {
                moved = top.MoveNext();
            }
            catch (Exception e)
            {
                Log.Error($"Routine of {Owner.GetType().Name} on '{Owner.GameObject?.Name}' failed: {e}");
                // A throw in a nested enumerator ends the whole routine; the outer ones never
                // resume.
                IsRunning = false;
                return false;
            }
            // The enumerator below continues at once, without losing a frame.
            if (!moved) { stack.Pop(); continue; }
            switch (top.Current)
            {
                case IEnumerator nested:
                    stack.Push(nested);
                    continue;
                case SecondsWait s:
                    Waiting = WaitKind.Seconds;
                    // Game time: 0.5 seconds yielded at 10.0 is due in the first later frame at
                    // 10.5 or beyond.
                    ResumeAt = time.TimeAsDouble + s.Seconds;
                    return true;
                case EndOfFrameWait:
                    Waiting = WaitKind.EndOfFrame;
                    return true;
                default:
                    Waiting = WaitKind.NextFrame;
                    return true;
            }
        }
        IsRunning = false;
        return false;
    }
}
