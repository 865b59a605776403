using System.Numerics;
using Hearth;
using Orvane.Scriptable;

namespace Hotplate.Content;

/// <summary>What a tutorial hand points at: the level's first station, its first tray or its first grill.</summary>
public enum HandTarget
{
    FirstStation,
    FirstTray,
    FirstGrill,
}

/// <summary>
/// Keeps a tutorial hand's fingertip on the middle of its target (of its collider) on the screen, through whichever camera draws the target
/// (the strip's for a tray) and while the cameras move. Targets are level content, looked up again when a new level
/// replaces them. Until play begins the hand is not drawn: beside "Tap to start", a hand on the grill drew the first
/// tap there, and that tap only started play.
/// </summary>
public sealed class TutorialHand : Component
{
    public HandTarget target;
    public GameData? gameData;
    [NotCopied] private Transform? aim;

    protected override void OnEnable() => Follow();

    protected override void LateUpdate() => Follow();

    private void Follow()
    {
        var drawing = Transform.GetChild(0).GameObject;
        // Nor over a panel that takes the input (the pause menu, the settings): the hand drew over it.
        var waiting = gameData?.gameState == TemplateState.Start || World.Current.Modals.AnyOpen;
        if (drawing.ActiveSelf == waiting) drawing.SetActive(!waiting);
        if (!aim.Exists()) aim = Find(target);
        var camera = target == HandTarget.FirstTray ? SelectionReciever.Instance.selectionCam : Camera.Main;
        if (aim is null || camera is null) return;
        var box = aim.GetComponent<BoxCollider>();
        var p = camera.WorldToScreenPoint(box is null ? aim.Position : aim.TransformPoint(box.Center));
        Transform.Position = new Vector3(p.X, p.Y, 0f);
    }

    private static Transform? Find(HandTarget target) => target switch
    {
        HandTarget.FirstStation => FindAllOfType<PlaceBase>().FirstOrDefault()?.Transform,
        HandTarget.FirstTray => FindAllOfType<Selectable>().FirstOrDefault()?.Transform,
        _ => FindAllOfType<GrillPlace>().FirstOrDefault()?.Transform,
    };
}
