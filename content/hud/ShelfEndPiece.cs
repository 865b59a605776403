using Hearth;
using Orvane.Managers;

namespace Hotplate.Content;

/// <summary>
/// The wooden end piece at the tray strip's right end, under the cook button and the remove toggle. The strip goes
/// with its overlay camera at the end of a level, so the piece goes too (it stood alone over the kitchen under the end
/// screen) and comes back with the next level's strip.
/// </summary>
public sealed class ShelfEndPiece : Component, IEnd, IRestart
{
    public Image piece = null!;

    public void OnEnd() => piece.Enabled = false;

    public void OnRestart() => piece.Enabled = true;
}
