using System.Numerics;
using Hearth;

/// <summary>
/// The look of a placement ghost: its free material over a spot that takes the piece, its refused material over one
/// that does not, so the player sees while pressing why nothing is placed there. A refusal also raises a cross over
/// the ghost that pops in and shakes: read by its shape, it shows over a red pot or a red piece as well as anywhere.
/// </summary>
public class PlacementGhost : Component
{
    private static readonly Vector3 MarkPunch = new(0.4f);
    private static readonly Vector3 MarkShake = new(0.07f, 0f, 0f);

    public MeshRenderer? body;
    public Material? freeMaterial;
    public Material? refusedMaterial;
    /// <summary>The cross shown while refused; a child of the ghost.</summary>
    public Transform? refusedMark;
    public bool refused;

    public void ShowRefused(bool isRefused)
    {
        if (refused == isRefused || body is null) return;
        refused = isRefused;
        body.sharedMaterial = isRefused ? refusedMaterial : freeMaterial;
        if (refusedMark is null) return;
        Tween.Complete(refusedMark);
        refusedMark.GameObject.SetActive(isRefused);
        if (!isRefused) return;
        refusedMark.TweenPunchScale(MarkPunch, 0.2f, 6, 1f);
        // An even number of swings, so the shake ends where it began.
        var at = refusedMark.LocalPosition;
        refusedMark.TweenLocalMove(at + MarkShake, 0.045f).SetLoops(6, LoopKind.Yoyo).SetEase(Ease.OutSine);
    }
}
