using System.Numerics;
using Hearth;

namespace Hotplate.Content;

/// <summary>What a tutorial hand points at: the level's first station, its first tray, its first grill, or a HUD element.</summary>
public enum HandTarget
{
    FirstStation,
    FirstTray,
    FirstGrill,
    HudElement,
    /// <summary>Whatever kitchen object <see cref="TutorialHand.given"/> names.</summary>
    Given,
}

/// <summary>
/// Keeps a tutorial hand's fingertip on the middle of its target (of its collider) on the screen, through whichever camera draws the target
/// (the strip's for a tray) and while the cameras move, or on a HUD element. Targets are level content, looked up again
/// when a new level replaces them.
/// </summary>
public sealed class TutorialHand : Component
{
    public HandTarget target;
    /// <summary>The element a <see cref="HandTarget.HudElement"/> hand points at.</summary>
    public RectTransform? element;
    /// <summary>Where the fingertip goes from the target's middle, in screen pixels.</summary>
    public Vector2 offset;
    /// <summary>The line beside the hand, if it has one, and where it stands from the fingertip in each screen shape.</summary>
    public RectTransform? line;
    public Vector2 lineAt;
    public Vector2 lineAtLandscape;
    [NotCopied] public Transform? given;
    [NotCopied] private Transform? aim;

    protected override void OnEnable() => Follow();

    protected override void LateUpdate() => Follow();

    private void Follow()
    {
        if (line is not null) line.AnchoredPosition = Screen.Shape == ScreenShape.Landscape ? lineAtLandscape : lineAt;
        if (element is not null)
        {
            Transform.Position = new Vector3(element.ScreenRect.Center + offset, 0f);
            return;
        }
        if (target == HandTarget.Given) aim = given;
        else if (!aim.Exists()) aim = Find(target);
        var camera = target == HandTarget.FirstTray ? SelectionReciever.Instance.selectionCam : Camera.Main;
        if (!aim.Exists() || camera is null) return;
        var box = aim.GetComponent<BoxCollider>();
        var p = camera.WorldToScreenPoint(box is null ? aim.Position : aim.TransformPoint(box.Center));
        Transform.Position = new Vector3(p.X + offset.X, p.Y + offset.Y, 0f);
    }

    private static Transform? Find(HandTarget target) => target switch
    {
        HandTarget.FirstStation => FindAllOfType<PlaceBase>().FirstOrDefault()?.Transform,
        HandTarget.FirstTray => FindAllOfType<Selectable>().FirstOrDefault()?.Transform,
        _ => FindAllOfType<GrillPlace>().FirstOrDefault()?.Transform,
    };
}
