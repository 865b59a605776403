using System.Numerics;

namespace Hearth;

/// <summary>Where pointer readings come from: the window's mouse, or a script for tests and the autoplayer.</summary>
public interface IPointerSource
{
    /// <summary>
    /// Whether the primary button is held now; whether a press began since the last reading (true also for a press
    /// that is already over again, as a quick tap between two frames is); and where the pointer is, in logical pixels
    /// (origin bottom left).
    /// </summary>
    (bool held, bool pressed, Vector2 position) Read();
}
