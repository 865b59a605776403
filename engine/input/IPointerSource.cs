using System.Numerics;

namespace Hearth;

/// <summary>Where pointer readings come from: the window's mouse, or a script for tests and the autoplayer.</summary>
public interface IPointerSource
{
    /// <summary>Whether the primary button is held now, and where the pointer is, in logical pixels (origin bottom left).</summary>
    (bool held, Vector2 position) Read();
}
