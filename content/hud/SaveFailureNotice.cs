using System.Numerics;
using Hearth;
using Orvane.Scriptable;

namespace Hotplate.Content;

/// <summary>
/// Tells the player, once a run and for a few seconds, that progress is not being saved (a full or read-only data folder,
/// a save that could not be set aside); the log has the file and the reason. Play goes on either way.
/// </summary>
public sealed class SaveFailureNotice : Component
{
    public const float ShowSeconds = 6f;

    public GameObject panel = null!;
    public GameData gameData = null!;
    public GameObject? endScreen;
    // Where the panel stands in play and, clear of its card, while the end screen shows (there at this scale).
    public Vector2 inPlay;
    public Vector2 underEndScreen;
    public float scaleAtEnd = 1f;
    private bool failed;
    private bool told;
    private float shownFor;

    protected override void Awake()
    {
        // A write may already have failed while the game started, before this HUD existed.
        failed = gameData.SaveFailure is not null;
        gameData.SaveFailed += OnSaveFailed;
    }

    protected override void OnDestroy() => gameData.SaveFailed -= OnSaveFailed;

    protected override void Update()
    {
        if (failed && !told)
        {
            told = true;
            panel.SetActive(true);
        }
        if (!panel.ActiveSelf) return;
        // Real time: the notice should stay as long while the game is slowed or stopped.
        shownFor += Time.UnscaledDeltaTime;
        if (shownFor >= ShowSeconds) panel.SetActive(false);
    }

    // After the routines, so the frame the end screen comes in draws the notice in its new place.
    protected override void LateUpdate()
    {
        if (!panel.ActiveSelf) return;
        var atEnd = endScreen is { ActiveSelf: true };
        panel.GetComponent<RectTransform>()!.AnchoredPosition = atEnd ? underEndScreen : inPlay;
        var scale = atEnd ? scaleAtEnd : 1f;
        panel.Transform.LocalScale = new Vector3(scale, scale, 1f);
    }

    private void OnSaveFailed(string _) => failed = true;
}
