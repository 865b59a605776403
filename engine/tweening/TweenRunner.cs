using System.Numerics;

namespace Hearth;

/// <summary>
/// Runs the world's tweens. Tweens live in a pool of slots reused once they end, so starting and running them allocates
/// nothing once the pool has grown to the peak number alive. Each frame (<see cref="Update"/>, step 7 of the frame)
/// every running tween advances by the frame's game time, in the order they were started; tweens started during
/// the update begin advancing next frame. A tween whose animated object or target has been destroyed ends quietly,
/// without its callbacks. Tweens ended by Kill or Complete give back their slot at the next update.
/// </summary>
public sealed partial class TweenRunner
{
    private TweenSlot[] slots = new TweenSlot[64];
    private int used;
    private int[] free = new int[64];
    private int freeCount;
    private int[] running = new int[64];
    private int runningCount;

    /// <summary>
    /// While set, a tween that ends where it began (a punch, or a move or turn played forth and back an even number of
    /// times: a shake or wobble) holds its object at the start, yet runs its course and calls back on time. See <see cref="World.ReducedMotion"/>.
    /// </summary>
    public bool ReducedMotion { get; set; }

    /// <summary>Tweens running or waiting out their delay.</summary>
    public int RunningCount
    {
        get
        {
            var n = 0;
            for (var i = 0; i < runningCount; i++)
                if (slots[running[i]].State == TweenState.Running) n++;
            return n;
        }
    }

    internal Tween Start(TweenKind kind, EngineObject? animated, Vector4 to, float duration)
    {
        var index = freeCount > 0 ? free[--freeCount] : NewSlot();
        ref var s = ref slots[index];
        s.State = TweenState.Running;
        s.Kind = kind;
        s.Began = false;
        s.Relative = false;
        s.LoopKind = LoopKind.Restart;
        s.Ease = Tween.DefaultEase;
        s.Animated = animated;
        s.Target = animated;
        s.TargetObject = animated;
        s.Id = null;
        s.OnUpdate = null;
        s.OnComplete = null;
        s.To = to;
        s.Duration = MathF.Max(0f, duration);
        s.DelayLeft = 0;
        s.Elapsed = 0;
        s.Loops = 1;
        s.LoopIndex = 0;
        s.Vibrato = 10;
        s.Elasticity = 1;
        if (runningCount == running.Length) Array.Resize(ref running, running.Length * 2);
        running[runningCount++] = index;
        return new Tween(this, index, s.Generation);
    }

    /// <summary>The slot behind a handle, if the handle's tween is still running.</summary>
    internal ref TweenSlot Live(int index, int generation, out bool live)
    {
        ref var s = ref slots[index];
        live = s.Generation == generation && s.State == TweenState.Running;
        return ref s;
    }

    /// <summary>Advances every running tween by <paramref name="deltaTime"/> seconds, then recycles the slots of ended ones.</summary>
    public void Update(float deltaTime)
    {
        var count = runningCount;
        for (var i = 0; i < count; i++)
        {
            var index = running[i];
            if (slots[index].State == TweenState.Running) Advance(index, deltaTime);
        }
        Recycle();
    }

    private void Advance(int index, float dt)
    {
        ref var s = ref slots[index];
        if (s.Animated is { IsDestroyed: true } || s.TargetObject is { IsDestroyed: true })
        {
            s.State = TweenState.Ended;
            return;
        }
        if (s.DelayLeft > 0)
        {
            s.DelayLeft -= dt;
            if (s.DelayLeft > 0) return;
            dt = -s.DelayLeft;
            s.DelayLeft = 0;
        }
        if (!s.Began) Begin(ref s);
        s.Elapsed += dt;
        if (s.Elapsed >= s.Duration)
        {
            var passes = s.Duration > 0 ? (int)MathF.Min(s.Elapsed / s.Duration, 1 << 20) : 0;
            if (s.Duration <= 0 || s.Loops >= 0 && s.LoopIndex + passes >= s.Loops)
            {
                Finish(index);
                return;
            }
            // Endless tweens keep only the parity of their pass, which is all the yoyo direction needs.
            s.LoopIndex = s.Loops < 0 ? (s.LoopIndex + passes) & 1 : s.LoopIndex + passes;
            s.Elapsed -= passes * s.Duration;
        }
        var progress = s.Elapsed / s.Duration;
        // A swing held still sits at its start, where it would end anyway (also when motion was reduced mid-swing).
        Apply(ref s, ReducedMotion && IsSwing(ref s) ? 0f : Easing.Evaluate(s.Ease, s.LoopKind == LoopKind.Yoyo && (s.LoopIndex & 1) == 1 ? 1f - progress : progress));
        if (s.OnUpdate is { } onUpdate) Call(onUpdate, s.Id, "update");
    }

    /// <summary>Jumps a running tween to where its last pass ends, then runs its update and completion callbacks.</summary>
    private void Finish(int index)
    {
        ref var s = ref slots[index];
        s.State = TweenState.Ended;
        if (s.Animated is { IsDestroyed: true } || s.TargetObject is { IsDestroyed: true }) return;
        if (!s.Began) Begin(ref s);
        // An even number of yoyo passes (or endless yoyo) comes back to the start value.
        Apply(ref s, EndsAtStart(ref s) ? 0f : 1f);
        var id = s.Id;
        var onUpdate = s.OnUpdate;
        var onComplete = s.OnComplete;
        // Callbacks may start tweens and so move the slot array: nothing below touches the slot.
        if (onUpdate is not null) Call(onUpdate, id, "update");
        if (onComplete is not null) Call(onComplete, id, "completion");
    }

    // An even number of yoyo passes (or endless yoyo) comes back to the start value.
    private static bool EndsAtStart(ref TweenSlot s) => s.LoopKind == LoopKind.Yoyo && (s.Loops < 0 || s.Loops % 2 == 0);

    // Only finite swings: an endless yoyo is a standing pulse or a pointing hand, which teaches rather than jolts.
    private static bool IsSwing(ref TweenSlot s) => s.Kind switch
    {
        TweenKind.PunchScale => true,
        TweenKind.MoveWorld or TweenKind.MoveLocal or TweenKind.MoveWorldY or TweenKind.RotateWorld =>
            s.LoopKind == LoopKind.Yoyo && s.Loops > 0 && s.Loops % 2 == 0,
        _ => false,
    };

    private static void Call(Action action, string? id, string what)
    {
        try
        {
            action();
        }
        catch (Exception e)
        {
            Log.Error($"Tween {(id is null ? "" : $"'{id}' ")}{what} step failed: {e}");
        }
    }

    private void Recycle()
    {
        var kept = 0;
        for (var i = 0; i < runningCount; i++)
        {
            var index = running[i];
            ref var s = ref slots[index];
            if (s.State == TweenState.Running)
            {
                running[kept++] = index;
                continue;
            }
            s.State = TweenState.Free;
            s.Generation++;
            s.Animated = null;
            s.Target = null;
            s.TargetObject = null;
            s.Id = null;
            s.OnUpdate = null;
            s.OnComplete = null;
            free[freeCount++] = index;
        }
        runningCount = kept;
    }

    private int NewSlot()
    {
        if (used == slots.Length)
        {
            Array.Resize(ref slots, slots.Length * 2);
            Array.Resize(ref free, slots.Length);
        }
        return used++;
    }
}
