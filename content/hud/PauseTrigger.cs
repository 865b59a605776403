using Hearth;
using Orvane.Managers;

namespace Hotplate.Content;

/// <summary>
/// Opens the pause menu when the pause key or Start is pressed while no panel shows (and closes it again), and when the
/// window loses the focus to another window, unless the player keeps the game playing in the background. Losing the
/// focus pauses under a panel too (the settings panel stays on top, the menu waits under it), but not once the round
/// is over: the end screen has nothing left to stop. It tells the menu when the round is decided (see
/// <see cref="PauseMenu.RoundDecided"/>), since the menu, shut, hears no round events.
/// </summary>
public sealed class PauseTrigger : Component, IWin, ILose, IRestart
{
    public PauseMenu menu = null!;
    public GameObject endScreen = null!;
    [NotCopied] private bool hadFocus = true;

    public void OnWin() => menu.RoundDecided = true;

    public void OnLose() => menu.RoundDecided = true;

    public void OnRestart() => menu.RoundDecided = false;

    protected override void Update()
    {
        var world = World.Current;
        var focus = world.Window?.HasFocus ?? true;
        var lostFocus = hadFocus && !focus;
        hadFocus = focus;
        if (lostFocus && !world.Audio.Settings.PlayInBackground && !menu.IsOpen && !menu.RoundDecided && !endScreen.ActiveSelf)
        {
            Log.Info("Paused: the window lost the focus");
            menu.Open();
            return;
        }
        var pausePressed = Controls.WentDown(ControlAction.Pause);
        if (world.Modals.Top is { } top)
        {
            if (pausePressed && top.GameObject == menu.GameObject) menu.Resume();
            return;
        }
        if (pausePressed) menu.Open();
    }
}
