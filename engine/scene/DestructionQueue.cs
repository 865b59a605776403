namespace Hearth;

/// <summary>Destruction requests: they take effect at the end of the frame, or once their delay of game time has passed.</summary>
public sealed class DestructionQueue
{
    private readonly List<(EngineObject target, float remaining)> pending = new();
    private readonly List<EngineObject> due = new();

    public int PendingCount => pending.Count;

    /// <summary>Whether a destruction of <paramref name="target"/> has been asked for and has not yet taken effect.</summary>
    public bool IsPending(EngineObject target)
    {
        foreach (var (t, _) in pending)
            if (ReferenceEquals(t, target)) return true;
        return false;
    }

    internal void Request(EngineObject? target, float delay)
    {
        if (target is null || target.IsDestroyed) return;
        if (target is Asset) throw new InvalidOperationException($"Asset '{target.Name}' lives for the whole run and cannot be destroyed.");
        pending.Add((target, delay));
    }

    internal void Apply(float deltaTime)
    {
        if (pending.Count == 0) return;
        due.Clear();
        for (var i = pending.Count - 1; i >= 0; i--)
        {
            var (target, remaining) = pending[i];
            if (remaining <= 0f) { due.Add(target); pending.RemoveAt(i); }
            else pending[i] = (target, remaining - deltaTime);
        }
        for (var i = due.Count - 1; i >= 0; i--)
        {
            switch (due[i])
            {
                case GameObject obj: Lifecycle.DestroyNow(obj); break;
                case Component c: Lifecycle.DestroyNow(c); break;
            }
        }
        due.Clear();
    }
}
