using System.Numerics;
using Hearth;

namespace Hotplate.Content;

/// <summary>
/// The "progress can't be saved" notice: a card under the top row, hidden until a save fails; below the end screen's
/// card while that shows, since a win's save is often the first to fail.
/// </summary>
public static class SaveFailureNoticeBuilder
{
    public static readonly Phrase Title = DialogText.SaveFailedTitle;
    public static readonly Phrase Reason = DialogText.SaveFailedReason;

    public static SaveFailureNotice Build(Transform root, GameObject endScreen)
    {
        var size = new Vector2(900f, 170f);
        var spots = root.GameObject.GetComponent<HudReflow>()!.Spots;
        var card = Ui.Pill("Save Notice", root, Palette.HudRed, spots.SaveNoticeInPlay, size, Ui.ScreenCorner);
        Ui.Label("Title", card.Transform, Title, 52f, Color.White, new Vector2(0f, 32f), new Vector2(840f, 70f));
        Ui.Label("Reason", card.Transform, Reason, 38f, Color.White, new Vector2(0f, -36f), new Vector2(840f, 56f));
        card.GameObject.SetActive(false);
        var notice = root.GameObject.AddComponent<SaveFailureNotice>();
        notice.panel = card.GameObject;
        notice.endScreen = endScreen;
        HudReflow.FollowNotice(notice, spots);
        return notice;
    }
}
