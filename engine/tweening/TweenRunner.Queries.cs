using System.Numerics;

namespace Hearth;

public sealed partial class TweenRunner
{
    /// <summary>Completes every running tween with id <paramref name="id"/>: each jumps to its end and runs its callbacks. Returns how many.</summary>
    public int Complete(string id) => EndMatching(id, null, complete: true);

    /// <summary>Completes every running tween whose target is <paramref name="target"/>. Returns how many.</summary>
    public int Complete(object target) => EndMatching(null, target, complete: true);

    /// <summary>Stops every running tween with id <paramref name="id"/> where it stands, without its completion step. Returns how many.</summary>
    public int Kill(string id) => EndMatching(id, null, complete: false);

    /// <summary>Stops every running tween whose target is <paramref name="target"/>, without completing. Returns how many.</summary>
    public int Kill(object target) => EndMatching(null, target, complete: false);

    /// <summary>
    /// Moves the world-position tweens running on <paramref name="moved"/> by <paramref name="offset"/>, start and end
    /// alike, so a layout can move an element in mid-slide and the slide still ends where it should. A tween still
    /// waiting out its delay takes its start when it begins; a relative one keeps its offset. Returns how many.
    /// </summary>
    public int Shift(Transform moved, Vector3 offset)
    {
        var shifted = 0;
        for (var i = 0; i < runningCount; i++)
        {
            ref var s = ref slots[running[i]];
            if (s.State != TweenState.Running || !ReferenceEquals(s.Animated, moved)) continue;
            var by = s.Kind switch
            {
                TweenKind.MoveWorld => new Vector4(offset, 0f),
                TweenKind.MoveWorldY => new Vector4(offset.Y, 0f, 0f, 0f),
                _ => (Vector4?)null,
            };
            if (by is not { } b) continue;
            if (s.Began) s.From += b;
            if (s.Began || !s.Relative) s.To += b;
            shifted++;
        }
        return shifted;
    }

    public bool IsTweening(string id)
    {
        for (var i = 0; i < runningCount; i++)
            if (Matches(ref slots[running[i]], id, null)) return true;
        return false;
    }

    public bool IsTweening(object target)
    {
        for (var i = 0; i < runningCount; i++)
            if (Matches(ref slots[running[i]], null, target)) return true;
        return false;
    }

    /// <summary>Ends the tween behind a handle, completing it or not.</summary>
    internal void End(int index, int generation, bool complete)
    {
        Live(index, generation, out var live);
        if (!live) return;
        if (complete) Finish(index);
        else slots[index].State = TweenState.Ended;
    }

    private int EndMatching(string? id, object? target, bool complete)
    {
        var ended = 0;
        // Completion steps may start tweens with the same id; those are new and keep running.
        var count = runningCount;
        for (var i = 0; i < count; i++)
        {
            var index = running[i];
            if (!Matches(ref slots[index], id, target)) continue;
            ended++;
            if (complete) Finish(index);
            else slots[index].State = TweenState.Ended;
        }
        return ended;
    }

    private static bool Matches(ref TweenSlot s, string? id, object? target) =>
        s.State == TweenState.Running && (id is not null ? string.Equals(s.Id, id, StringComparison.Ordinal) : ReferenceEquals(s.Target, target));
}
