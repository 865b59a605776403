using Hearth;
using Orvane.Managers;

namespace Hotplate.Content;

/// <summary>
/// The pause menu: while it shows, game time stands still (cooking, tweens, camera moves) and so does the sound with
/// the music's place. Resume, restart the level, the settings panel or the quit question.
/// </summary>
public sealed class PauseMenu : Component
{
    public QuitDialog quitDialog = null!;
    public SettingsPanel settingsPanel = null!;

    public bool IsOpen => GameObject.ActiveSelf;

    public void Open()
    {
        if (!IsOpen) GameObject.SetActive(true);
    }

    public void Resume() => GameObject.SetActive(false);

    public void Restart()
    {
        Resume();
        if (ViewController.Instance is { Focused: true } views) views.CloseView();
        MainManager.Instance?.RestartGame();
    }

    public void OpenSettings() => settingsPanel.Open();

    public void AskToQuit() => quitDialog.Open();

    protected override void OnEnable()
    {
        var world = World.Current;
        world.Time.TimeScale = 0f;
        world.Audio.Paused = true;
    }

    protected override void OnDisable()
    {
        var world = World.Current;
        world.Time.TimeScale = 1f;
        world.Audio.Paused = false;
    }
}
