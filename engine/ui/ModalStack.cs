namespace Hearth;

/// <summary>The <see cref="Modal"/> panels that show, in the order they opened; the last one takes the input.</summary>
public sealed class ModalStack
{
    private readonly List<Modal> open = new();

    /// <summary>A panel opened or closed.</summary>
    public event Action? Changed;

    /// <summary>The panel that takes the input, or null when none shows.</summary>
    public Modal? Top
    {
        get
        {
            for (var i = open.Count - 1; i >= 0; i--)
                if (open[i].Exists()) return open[i];
            return null;
        }
    }

    public bool AnyOpen => Top is not null;

    /// <summary>Whether <paramref name="element"/> may take input now: no panel shows, or it lies inside the top one.</summary>
    public bool Admits(Component element)
    {
        if (Top is not { } top) return true;
        for (var t = element.Transform; t is not null; t = t.Parent)
            if (t == top.Transform) return true;
        return false;
    }

    internal void Open(Modal modal)
    {
        open.Remove(modal);
        open.Add(modal);
        Changed?.Invoke();
    }

    internal void Close(Modal modal)
    {
        if (open.Remove(modal)) Changed?.Invoke();
    }
}
