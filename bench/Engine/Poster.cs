using Hearth;

namespace Hotplate.Bench.Engine;

/// <summary>Posts one continuation to the main-thread context every frame, as an awaited task's completion would.</summary>
public sealed class Poster : Component
{
    private static readonly SendOrPostCallback Count = state => ((Poster)state!).runs++;
    public int runs;

    protected override void Update() => SynchronizationContext.Current?.Post(Count, this);
}
