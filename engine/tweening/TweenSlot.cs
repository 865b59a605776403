using System.Numerics;

namespace Hearth;

internal enum TweenState : byte { Free, Running, Ended }

/// <summary>
/// The pooled state of one tween. Values of every kind fit in four floats: vectors, colours, quaternions, a float.
/// <see cref="To"/> holds what the caller gave (an end value, an offset when relative, or the punch) until the tween begins.
/// </summary>
internal struct TweenSlot
{
    public int Generation;
    public TweenState State;
    public TweenKind Kind;
    public bool Began;
    public bool Relative;
    public LoopKind LoopKind;
    public Ease Ease;
    /// <summary>What the tween writes to (a transform, material, sprite renderer or UI graphic), or none for a timer.</summary>
    public EngineObject? Animated;
    /// <summary>What Complete(target) and Kill(target) match: the animated object unless set otherwise.</summary>
    public object? Target;
    /// <summary>The target when it is an engine object, checked for liveness each frame.</summary>
    public EngineObject? TargetObject;
    public string? Id;
    public Action? OnUpdate;
    public Action? OnComplete;
    public Vector4 From;
    public Vector4 To;
    public float Duration;
    public float DelayLeft;
    public float Elapsed;
    /// <summary>Passes to play in all; -1 for endless.</summary>
    public int Loops;
    public int LoopIndex;
    public int Vibrato;
    public float Elasticity;
}
