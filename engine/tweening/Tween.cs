using System.Numerics;
using System.Runtime.CompilerServices;

namespace Hearth;

/// <summary>
/// A handle to a running tween, for setting it up fluently right after it starts
/// (<c>transform.TweenScale(to, 0.3f).SetEase(Ease.Linear).SetLoops(2, LoopKind.Yoyo).SetId("pulse")</c>).
/// A handle is a small value; once its tween has ended the setters do nothing and <see cref="IsActive"/> is false.
/// Static members act on the current world's tweens.
/// </summary>
public readonly struct Tween
{
    /// <summary>The ease of a tween that sets none.</summary>
    public const Ease DefaultEase = Ease.OutQuad;

    private readonly TweenRunner? runner;
    private readonly int index;
    private readonly int generation;

    internal Tween(TweenRunner runner, int index, int generation)
    {
        this.runner = runner;
        this.index = index;
        this.generation = generation;
    }

    /// <summary>True while the tween runs or waits out its delay.</summary>
    public bool IsActive
    {
        get
        {
            if (runner is null) return false;
            runner.Live(index, generation, out var live);
            return live;
        }
    }

    public Tween SetEase(Ease ease)
    {
        ref var s = ref Slot(out var live);
        if (live) s.Ease = ease;
        return this;
    }

    /// <summary>Waits <paramref name="seconds"/> of game time before starting; the start value is read when the wait ends.</summary>
    public Tween SetDelay(float seconds)
    {
        ref var s = ref Slot(out var live);
        if (live) s.DelayLeft = MathF.Max(0f, seconds);
        return this;
    }

    /// <summary>Plays <paramref name="loops"/> passes in all (-1 for endless); a yoyo pass runs the other way from the one before.</summary>
    public Tween SetLoops(int loops, LoopKind kind = LoopKind.Restart)
    {
        ref var s = ref Slot(out var live);
        if (!live) return this;
        s.Loops = loops < 0 ? -1 : Math.Max(1, loops);
        s.LoopKind = kind;
        return this;
    }

    /// <summary>Treats the given end value as an offset from the value at the start.</summary>
    public Tween SetRelative(bool relative = true)
    {
        ref var s = ref Slot(out var live);
        if (live) s.Relative = relative;
        return this;
    }

    /// <summary>Names the tween for <see cref="Complete(string)"/>, <see cref="Kill(string)"/> and <see cref="IsTweening(string)"/>.</summary>
    public Tween SetId(string? id)
    {
        ref var s = ref Slot(out var live);
        if (live) s.Id = id;
        return this;
    }

    /// <summary>Sets what Complete(target) and Kill(target) match; an engine object given here also ends the tween quietly when destroyed.</summary>
    public Tween SetTarget(object? target)
    {
        ref var s = ref Slot(out var live);
        if (!live) return this;
        s.Target = target;
        s.TargetObject = target as EngineObject;
        return this;
    }

    /// <summary>Called after every step that changed the value, and once more on completion.</summary>
    public Tween OnUpdate(Action? action)
    {
        ref var s = ref Slot(out var live);
        if (live) s.OnUpdate = action;
        return this;
    }

    /// <summary>Called once when the tween completes, by running out or by Complete; never when killed or when its target is destroyed.</summary>
    public Tween OnComplete(Action? action)
    {
        ref var s = ref Slot(out var live);
        if (live) s.OnComplete = action;
        return this;
    }

    /// <summary>Sets the swings of a punch: how many, and how far back past the base (0 to 1).</summary>
    public Tween SetPunch(int vibrato, float elasticity)
    {
        ref var s = ref Slot(out var live);
        if (!live) return this;
        s.Vibrato = vibrato;
        s.Elasticity = elasticity;
        return this;
    }

    /// <summary>Jumps to the end and runs the callbacks.</summary>
    public void Complete() => runner?.End(index, generation, complete: true);

    /// <summary>Stops where it stands, without the completion step.</summary>
    public void Kill() => runner?.End(index, generation, complete: false);

    /// <summary>A tween that changes nothing: a delay of <paramref name="seconds"/> of game time, for its completion step.</summary>
    public static Tween Timer(float seconds) => World.Current.Tweens.Start(TweenKind.Timer, null, default, seconds);

    public static int Complete(string id) => World.Current.Tweens.Complete(id);
    public static int Complete(object target) => World.Current.Tweens.Complete(target);
    public static int Kill(string id) => World.Current.Tweens.Kill(id);
    public static int Kill(object target) => World.Current.Tweens.Kill(target);
    public static bool IsTweening(string id) => World.Current.Tweens.IsTweening(id);
    /// <inheritdoc cref="TweenRunner.Shift"/>
    public static int Shift(Transform moved, Vector3 offset) => World.Current.Tweens.Shift(moved, offset);
    public static bool IsTweening(object target) => World.Current.Tweens.IsTweening(target);

    private ref TweenSlot Slot(out bool live)
    {
        if (runner is null)
        {
            live = false;
            return ref Unsafe.NullRef<TweenSlot>();
        }
        return ref runner.Live(index, generation, out live);
    }
}
