using Hearth;

namespace Hotplate.Content;

/// <summary>
/// Asks before the game quits. While it is open the placement input is switched off, so pressing its buttons does
/// not also press the kitchen behind it.
/// </summary>
public sealed class QuitDialog : Component
{
    public bool IsOpen => GameObject.ActiveSelf;

    public void Open()
    {
        if (IsOpen) return;
        GameObject.SetActive(true);
        InputController.Instance.Enabled = false;
    }

    public void Close()
    {
        if (!IsOpen) return;
        GameObject.SetActive(false);
        InputController.Instance.Enabled = true;
    }

    public void Quit() => Application.Quit();
}
