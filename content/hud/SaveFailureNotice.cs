using Hearth;

namespace Hotplate.Content;

/// <summary>
/// Tells the player, once a run and for a few seconds, that progress is not being saved (a full or read-only data folder);
/// the log has the file and the reason. Play goes on either way.
/// </summary>
public sealed class SaveFailureNotice : Component
{
    public const float ShowSeconds = 6f;

    public GameObject panel = null!;
    private bool told;
    private float shownFor;

    protected override void Update()
    {
        if (!told && World.Current.Saves.FailedCommits > 0)
        {
            told = true;
            panel.SetActive(true);
        }
        if (!panel.ActiveSelf) return;
        // Real time: the notice should stay as long while the game is slowed or stopped.
        shownFor += Time.UnscaledDeltaTime;
        if (shownFor >= ShowSeconds) panel.SetActive(false);
    }
}
