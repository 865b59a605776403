namespace Hearth;

/// <summary>
/// The <see cref="Modal"/> panels that show. The one drawn on top takes the input: of two panels in one hierarchy, the
/// later in scene order (the renderer draws that one over the other, whichever opened first); otherwise the one opened
/// last.
/// </summary>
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
            Modal? top = null;
            for (var i = 0; i < open.Count; i++)
                if (open[i].Exists() && (top is null || !DrawnBefore(open[i].Transform, top.Transform))) top = open[i];
            return top;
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

    // Scene order: a parent before its children, siblings in order. False when the two lie in different scenes.
    private static bool DrawnBefore(Transform a, Transform b)
    {
        int depthA = Depth(a), depthB = Depth(b);
        var ancestorFirst = depthA < depthB;
        for (var d = depthA; d > depthB; d--) a = a.Parent!;
        for (var d = depthB; d > depthA; d--) b = b.Parent!;
        if (a == b) return ancestorFirst;
        while (a.Parent != b.Parent)
        {
            a = a.Parent!;
            b = b.Parent!;
        }
        if (a.Parent is null && a.GameObject.Scene != b.GameObject.Scene) return false;
        return a.SiblingIndex < b.SiblingIndex;
    }

    private static int Depth(Transform t)
    {
        var depth = 0;
        for (var p = t.Parent; p is not null; p = p.Parent) depth++;
        return depth;
    }
}
