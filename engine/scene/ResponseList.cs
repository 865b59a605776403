namespace Hearth;

/// <summary>
/// A designer-bound list of calls without argument, run in order. Each binding names its target, so copies of objects
/// re-aim bindings at the copied targets. A binding whose target object was destroyed is skipped.
/// </summary>
public sealed class ResponseList : IRetargetable
{
    internal readonly List<ResponseBinding> bindings = new();

    public int Count => bindings.Count;

    /// <summary>Binds <paramref name="call"/> on <paramref name="target"/>; returns the list for chaining.</summary>
    public ResponseList Add<T>(T target, Action<T> call) where T : class
    {
        bindings.Add(new ResponseBinding(target, (t, _) => call((T)t!)));
        return this;
    }

    /// <summary>Binds a call with no target object.</summary>
    public ResponseList Add(Action call)
    {
        bindings.Add(new ResponseBinding(null, (_, _) => call()));
        return this;
    }

    public void Invoke()
    {
        var count = bindings.Count;
        for (var i = 0; i < count && i < bindings.Count; i++) bindings[i].Run(null);
    }

    object IRetargetable.CopyWith(Func<object?, object?> remap)
    {
        var copy = new ResponseList();
        foreach (var b in bindings) copy.bindings.Add(b with { Target = remap(b.Target) });
        return copy;
    }
}

/// <summary>One bound call: its target and how to call it with an optional argument.</summary>
internal readonly record struct ResponseBinding(object? Target, Action<object?, object?> Call)
{
    public void Run(object? argument)
    {
        if (Target is EngineObject obj && obj.IsDestroyed) return;
        Call(Target, argument);
    }
}
