using System.Collections;

namespace Hearth;

/// <summary>
/// Resumes routines from the frame loop. A routine stops with its owner's object deactivated or destroyed; a switched-off
/// component on an active object still gets lifecycle calls, so it may start and keep routines.
/// </summary>
public sealed class RoutineRunner
{
    private readonly List<Routine> routines = new();
    private readonly WorldTime time;

    internal RoutineRunner(WorldTime time) => this.time = time;

    public int Count => routines.Count;

    internal Routine Start(Component owner, IEnumerator body)
    {
        if (Stopped(owner))
            throw new InvalidOperationException($"Routine cannot start: {owner.GetType().Name} on '{owner.GameObject?.Name}' is destroyed or its object is inactive.");
        var routine = new Routine(owner, body);
        if (routine.Step(time)) routines.Add(routine);
        return routine;
    }

    internal void StopAll(Component owner)
    {
        foreach (var r in routines)
            if (r.Owner == owner) r.Stop();
    }

    /// <summary>Resumes routines waiting for the next frame or for game time to pass.</summary>
    internal void ResumeFrameWaits() => Resume(endOfFrame: false);

    internal void ResumeEndOfFrame() => Resume(endOfFrame: true);

    private void Resume(bool endOfFrame)
    {
        var count = routines.Count;
        for (var i = 0; i < count; i++)
        {
            var r = routines[i];
            if (!r.IsRunning || r.LastStepFrame == time.FrameCount && !endOfFrame) continue;
            if (Stopped(r.Owner)) { r.Stop(); continue; }
            var due = r.Waiting switch
            {
                Routine.WaitKind.EndOfFrame => endOfFrame,
                Routine.WaitKind.Seconds => !endOfFrame && time.TimeAsDouble >= r.ResumeAt,
                _ => !endOfFrame,
            };
            if (due) r.Step(time);
        }
        routines.RemoveAll(static r => !r.IsRunning);
    }

    private static bool Stopped(Component owner) => owner.IsDestroyed || !owner.GameObject.Exists() || !owner.GameObject.ActiveInHierarchy;
}
