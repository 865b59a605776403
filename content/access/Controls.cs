using Hearth;

namespace Hotplate.Content;

/// <summary>
/// The game's actions read from the keyboard (through <see cref="Bindings"/>) and the gamepads: the D-pad or left stick
/// moves, and the other buttons as <see cref="PadButtons"/> binds them (A acts, B steps back, X toggles remove, Y cooks,
/// the shoulders step through trays and Start pauses, until the player changes them).
/// </summary>
public static class Controls
{
    private static KeyBindings? bindings;
    private static int bindingsWorld;

    /// <summary>The keys of the running world: the defaults with the player's own from settings/controls.json.</summary>
    public static KeyBindings Bindings
    {
        get
        {
            var world = World.Current;
            if (bindings is null || bindingsWorld != world.Id) (bindings, bindingsWorld) = (KeyBindingsFile.Load(world.ConfigPath), world.Id);
            return bindings;
        }
    }

    private static PadBindings? padButtons;
    private static int padButtonsWorld;

    /// <summary>The pad buttons of the running world: the defaults with the player's own from settings/pad.json.</summary>
    public static PadBindings PadButtons
    {
        get
        {
            var world = World.Current;
            if (padButtons is null || padButtonsWorld != world.Id) (padButtons, padButtonsWorld) = (PadBindingsFile.Load(world.ConfigPath), world.Id);
            return padButtons;
        }
    }

    private static int capturingWorld;
    private static int capturedFrame = -1;

    /// <summary>
    /// While the keys panel waits for the key to bind, no key acts; nor does the key that answered, for the rest of its
    /// frame (Esc keeps the panel open, the button just bound does not act too).
    /// </summary>
    public static bool Capturing
    {
        get => capturingWorld != 0 && capturingWorld == World.Current.Id && (capturedFrame < 0 || capturedFrame == Time.FrameCount);
        set
        {
            if (value) (capturingWorld, capturedFrame) = (World.Current.Id, -1);
            else if (capturingWorld == World.Current.Id && capturedFrame < 0) capturedFrame = Time.FrameCount;
        }
    }

    /// <summary>Binds <paramref name="key"/> to <paramref name="action"/> and remembers it.</summary>
    public static void Rebind(ControlAction action, Key key)
    {
        Bindings.Bind(action, key);
        KeyBindingsFile.Save(World.Current.ConfigPath, Bindings);
    }

    /// <summary>Gives <paramref name="button"/> to <paramref name="action"/> and remembers it; false for a button or action that cannot be bound.</summary>
    public static bool Rebind(ControlAction action, PadButton button)
    {
        if (!PadButtons.Bind(action, button)) return false;
        PadBindingsFile.Save(World.Current.ConfigPath, PadButtons);
        return true;
    }

    public static PadButton PadButtonFor(ControlAction action) => PadButtons.For(action);

    /// <summary>Which kind of input asked for <paramref name="action"/> this frame, if any did.</summary>
    public static InputKind? WentDownBy(ControlAction action)
    {
        if (Capturing) return null;
        var keys = Bindings.For(action);
        for (var i = 0; i < keys.Count; i++)
            if (Keyboard.WentDown(keys[i])) return InputKind.Keys;
        return Pad.WentDown(PadButtonFor(action)) ? InputKind.Pad : null;
    }

    public static bool WentDown(ControlAction action) => WentDownBy(action) is not null;

    public static bool IsHeld(ControlAction action)
    {
        if (Capturing) return false;
        var keys = Bindings.For(action);
        for (var i = 0; i < keys.Count; i++)
            if (Keyboard.IsHeld(keys[i])) return true;
        return Pad.IsHeld(PadButtonFor(action));
    }
}
