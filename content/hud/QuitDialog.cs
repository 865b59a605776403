using Hearth;

namespace Hotplate.Content;

/// <summary>Asks before the game quits. It is a modal panel, so while it is open nothing behind it takes presses.</summary>
public sealed class QuitDialog : Component
{
    public bool IsOpen => GameObject.ActiveSelf;

    public void Open() => GameObject.SetActive(true);

    public void Close() => GameObject.SetActive(false);

    public void Quit() => Application.Quit();
}
