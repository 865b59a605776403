namespace Hearth;

/// <summary>
/// A keyboard driven by code, for the built-in player and tests: keys held until released, a tap down for one frame.
/// What was pressed between two frames went down in the later one.
/// </summary>
public sealed class ScriptedKeyboard : IKeySource
{
    private readonly HashSet<Key> held = new();
    private readonly HashSet<Key> wentDown = new();
    private readonly HashSet<Key> pressed = new();
    private int frame = -1;

    /// <summary>Holds <paramref name="key"/> down from the next frame on, until <see cref="Release"/>.</summary>
    public void Hold(Key key)
    {
        if (held.Add(key)) pressed.Add(key);
    }

    public void Release(Key key) => held.Remove(key);

    /// <summary>Presses and releases <paramref name="key"/> before the next frame: it goes down in that frame, and is not held.</summary>
    public void Tap(Key key) => pressed.Add(key);

    public bool IsHeld(Key key) => held.Contains(key);

    public bool WentDown(Key key)
    {
        CatchUp();
        return wentDown.Contains(key);
    }

    // A new frame takes the presses made since the last one.
    private void CatchUp()
    {
        var now = World.Current.Time.FrameCount;
        if (now == frame) return;
        frame = now;
        wentDown.Clear();
        wentDown.UnionWith(pressed);
        pressed.Clear();
    }
}
