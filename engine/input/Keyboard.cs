namespace Hearth;

/// <summary>Shorthand for the current world's keyboard.</summary>
public static class Keyboard
{
    public static bool IsHeld(Key key) => World.Current.Keyboard.IsHeld(key);
    public static bool WentDown(Key key) => World.Current.Keyboard.WentDown(key);
}
