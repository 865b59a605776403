namespace Hearth;

/// <summary>Components that are awake but have not had their start-up step; run at the start of the frame once enabled and active.</summary>
internal sealed class StartQueue
{
    private List<Component> pending = new();
    private List<Component> waiting = new();

    public void Add(Component c) => pending.Add(c);

    public void Run()
    {
        // Walk by index: components made by a start-up step start in the same pass.
        for (var i = 0; i < pending.Count; i++)
        {
            var c = pending[i];
            if (c.IsDestroyed || c.started) continue;
            if (!c.IsActiveAndEnabled) { waiting.Add(c); continue; }
            c.started = true;
            if (c.typeInfo.HasStart) Steps.Run(c, static x => x.Start(), "Start");
        }
        pending.Clear();
        (pending, waiting) = (waiting, pending);
    }
}
