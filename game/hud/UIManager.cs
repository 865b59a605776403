using System.Numerics;
using Hearth;
using Orvane.Utility;

/// <summary>
/// Slides the four HUD elements that come and go (remove toggle, exit button, start button, star bar) in and out,
/// remembering which are in so a repeated request moves nothing.
/// </summary>
public sealed class UIManager : Singleton<UIManager>
{
    public GameObject removeToggle = null!;
    public GameObject exitButton = null!;
    public GameObject startButton = null!;
    public GameObject starUI = null!;

    public float distance = 400f;
    public float time = 0.1f;

    public bool isStartButtonOpen;
    public bool isStarUIOpen;
    public bool isRemoveButtonOpen;
    public bool isExitButtonOpen;

    public void OpenRemove(bool isOpen) => Slide(removeToggle, ref isRemoveButtonOpen, isOpen, -Vector3.UnitX, "removeSlide");

    public void OpenExitButton(bool isOpen) => Slide(exitButton, ref isExitButtonOpen, isOpen, -Vector3.UnitX, "exitSlide");

    public void OpenStartButton(bool isOpen) => Slide(startButton, ref isStartButtonOpen, isOpen, -Vector3.UnitX, "startSlide");

    public void OpenStarUI(bool isOpen) => Slide(starUI, ref isStarUIOpen, isOpen, -Vector3.UnitY, "starUISlide");

    /// <summary>Bound to the cook button: once cooking starts the stations can no longer be changed.</summary>
    public void CookDo()
    {
        OpenStarUI(false);
        OpenRemove(false);
        OpenStartButton(false);
        HapticController.Instance.SelectHaptic();
    }

    // inDirection is where the element moves to come in; it goes back the opposite way. A slide still under way ends
    // first: the way back is measured from where the element stands, and from mid-slide it left the element out of place
    // (the exit button half off the screen after Esc right on a station's tap).
    private void Slide(GameObject element, ref bool flag, bool isOpen, Vector3 inDirection, string slideId)
    {
        if (flag == isOpen) return;
        flag = isOpen;
        Tween.Complete(slideId);
        var offset = (isOpen ? inDirection : -inDirection) * distance;
        element.Transform.TweenMove(offset, time).SetRelative().SetEase(Ease.OutSine).SetId(slideId);
    }
}
