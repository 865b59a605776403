namespace Hearth;

/// <summary>
/// Drives creation, enable, disable and destroy steps as objects come to life, change activity or go away.
/// An object "runs" when it belongs to a live scene, is not destroyed and is active in the hierarchy.
/// </summary>
internal static class Lifecycle
{
    public static bool IsRunning(GameObject obj) => !obj.IsDestroyed && obj.Scene is { IsLive: true } && obj.ActiveInHierarchy;

    /// <summary>Runs the steps owed after <paramref name="root"/>'s running state may have changed.</summary>
    public static void Transition(GameObject root, bool wasRunning)
    {
        var running = IsRunning(root);
        if (running == wasRunning) return;
        if (running) Activate(root);
        else Deactivate(root, isRoot: true);
    }

    private static void Activate(GameObject obj)
    {
        if (!obj.ActiveSelf || obj.IsDestroyed) return;
        var components = obj.components;
        for (var i = 0; i < components.Count; i++)
        {
            var c = components[i];
            if (!IsRunning(obj)) return;
            if (!c.awoken) Awaken(c);
            else if (c.Enabled && !c.enableNotified) Enable(c);
        }
        var children = obj.Transform.children;
        for (var i = 0; i < children.Count; i++) Activate(children[i].GameObject);
    }

    // The root may already be switched off; below it, objects that were inactive had nothing running.
    private static void Deactivate(GameObject obj, bool isRoot = false)
    {
        if (!isRoot && !obj.ActiveSelf) return;
        foreach (var c in obj.components)
            if (c.enableNotified) Disable(c);
        var children = obj.Transform.children;
        for (var i = 0; i < children.Count; i++) Deactivate(children[i].GameObject);
    }

    public static void Awaken(Component c)
    {
        c.awoken = true;
        Steps.Run(c, static x => x.Awake(), "Awake");
        if (c is not Transform) World.Current.Starts.Add(c);
        if (c.Enabled && !c.enableNotified && IsRunning(c.GameObject)) Enable(c);
    }

    private static void Enable(Component c)
    {
        c.enableNotified = true;
        Steps.Run(c, static x => x.OnEnable(), "OnEnable");
    }

    private static void Disable(Component c)
    {
        c.enableNotified = false;
        Steps.Run(c, static x => x.OnDisable(), "OnDisable");
    }

    public static void EnabledChanged(Component c)
    {
        if (!c.awoken || !IsRunning(c.GameObject)) return;
        if (c.Enabled && !c.enableNotified) Enable(c);
        else if (!c.Enabled && c.enableNotified) Disable(c);
    }

    /// <summary>Destroys an object and its subtree at once: disable and destroy steps, then detachment.</summary>
    public static void DestroyNow(GameObject obj)
    {
        if (obj.IsDestroyed) return;
        obj.Transform.Detach();
        TearDown(obj);
    }

    private static void TearDown(GameObject obj)
    {
        obj.IsDestroyed = true;
        foreach (var c in obj.components.ToArray()) DestroyComponentSteps(c);
        foreach (var child in obj.Transform.children.ToArray()) TearDown(child.GameObject);
    }

    public static void DestroyNow(Component c)
    {
        if (c.IsDestroyed) return;
        if (c is Transform t)
        {
            DestroyNow(t.GameObject);
            return;
        }
        DestroyComponentSteps(c);
        c.GameObject.components.Remove(c);
        c.GameObject.componentsVersion++;
    }

    private static void DestroyComponentSteps(Component c)
    {
        if (c.IsDestroyed) return;
        if (c.enableNotified) Disable(c);
        if (c.awoken) Steps.Run(c, static x => x.OnDestroy(), "OnDestroy");
        c.IsDestroyed = true;
        World.Current.Routines.StopAll(c);
    }
}
