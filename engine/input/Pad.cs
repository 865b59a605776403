/*
 * Answers come from what PadState.Read last stored, so they hold steady between reads; combined
 * buttons match if any one does.
 */
namespace Hearth;

/// <summary>Shorthand for the current world's gamepads.</summary>
public static class Pad
{
    public static bool Connected => World.Current.Pad.Connected;
    public static bool IsHeld(PadButton button) => World.Current.Pad.IsHeld(button);
    public static bool WentDown(PadButton button) => World.Current.Pad.WentDown(button);
}
