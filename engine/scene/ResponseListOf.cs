namespace Hearth;

/// <summary>A designer-bound list of calls that take one argument of type <typeparamref name="TArg"/>, run in order.</summary>
public sealed class ResponseList<TArg> : IRetargetable
{
    internal readonly List<ResponseBinding> bindings = new();

    public int Count => bindings.Count;

    /// <summary>Binds a call that receives the argument.</summary>
    public ResponseList<TArg> Add<T>(T target, Action<T, TArg> call) where T : class
    {
        bindings.Add(new ResponseBinding(target, (t, a) => call((T)t!, (TArg)a!)));
        return this;
    }

    /// <summary>Binds a call that ignores the argument.</summary>
    public ResponseList<TArg> Add<T>(T target, Action<T> call) where T : class
    {
        bindings.Add(new ResponseBinding(target, (t, _) => call((T)t!)));
        return this;
    }

    public void Invoke(TArg argument)
    {
        var count = bindings.Count;
        for (var i = 0; i < count && i < bindings.Count; i++) bindings[i].Run(argument);
    }

    object IRetargetable.CopyWith(Func<object?, object?> remap)
    {
        var copy = new ResponseList<TArg>();
        foreach (var b in bindings) copy.bindings.Add(b with { Target = remap(b.Target) });
        return copy;
    }
}
