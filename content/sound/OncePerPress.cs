using Hearth;

namespace Hotplate.Content;

/// <summary>
/// Lets a cue through once per press of the pointer. Some answers of the rules come again on every held frame (an off
/// pot refuses each frame it is pressed); heard each time, they rattle.
/// </summary>
public sealed class OncePerPress
{
    private int heardIn = -1;

    /// <summary>True the first time in the press under way, and always when no press is under way.</summary>
    public bool First()
    {
        if (!Pointer.Held) return true;
        if (heardIn == Pointer.Presses) return false;
        heardIn = Pointer.Presses;
        return true;
    }
}
