using System.Numerics;
using Hearth;
using Orvane.Scriptable;

namespace Hotplate.Content;

/// <summary>
/// The hint line: a pill low on the left, above the tray strip and clear of the remove toggle and the cook button on the
/// right (the layout's spot for it), and a hand that points at the hint's subject. Both start hidden.
/// </summary>
public static class HintBoardBuilder
{
    public static readonly Vector2 Size = new(630f, 132f);

    public static HintBoard Build(GameHud hud, GameData gameData)
    {
        var root = new GameObject("Hints", hud.Transform);
        // Under the pause menu and the end screen, which take the input while they show.
        root.Transform.SiblingIndex = hud.pauseMenu.Transform.SiblingIndex;
        var reflow = hud.GetComponent<HudReflow>()!;
        var pill = Ui.Pill("Hint", root.Transform, Palette.HudPanel, reflow.Spots.HintLine, Size, Ui.ScreenCorner);
        reflow.Place(pill.RectTransform, static s => s.HintLine);
        var line = Ui.Label("Line", pill.Transform, "", 35f, Palette.HudText, Vector2.Zero, Size - new Vector2(30f, 10f));
        var taller = pill.GameObject.AddComponent<TallerWithText>();
        (taller.bubble, taller.bubbleSize) = (pill.RectTransform, Size);
        (taller.label, taller.labelSize) = (line.RectTransform, line.RectTransform.Size);
        pill.GameObject.SetActive(false);
        var hand = TutorialHandsBuilder.Tapping("Hint Hand", root.Transform, HandTarget.Given, null, Vector2.Zero);

        var board = root.AddComponent<HintBoard>();
        board.gameData = gameData;
        board.board = pill.GameObject;
        board.line = line.GameObject.AddComponent<InputWords>();
        board.line.label = line;
        board.hand = hand.GetComponent<TutorialHand>()!;
        pill.GameObject.AddComponent<Button>().onClick.Add(board, static b => b.Dismiss());
        return board;
    }
}
