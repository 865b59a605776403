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

    /// <summary>
    /// From the round's win or loss to the next round the menu does not open: its restart there would start a round
    /// that the pending end screen then covers.
    /// </summary>
    public bool RoundDecided { get; set; }

    public void Open()
    {
        if (!IsOpen && !RoundDecided) GameObject.SetActive(true);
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
