using System.Numerics;
using Hearth;

// Switching between place mode and remove mode, with the feedback on the remove control and on the items.
public partial class InputController
{
    public const string ToggleAnimId = "toggleAnim";
    private const float ToggleTime = 0.15f;
    private static readonly Vector3 ToggleGrownScale = new(1.1f);

    public void SwitchInput(bool isRemove)
    {
        if (isRemove) EnterRemoveMode();
        else EnterPlaceMode();
    }

    private void EnterPlaceMode()
    {
        Tween.Kill(ToggleAnimId);
        // Completing the even-looped shake puts every item back at its scale from before the shake.
        Tween.Complete(Item.ShakeId);
        inputType = InputType.Place;
        removeToggle.Transform.TweenScale(Vector3.One, ToggleTime).SetEase(Ease.InSine).SetId(ToggleAnimId);
    }

    private void EnterRemoveMode()
    {
        HapticController.Instance.MediumHaptic();
        SelectionReciever.Instance.DeSelect();
        Tween.Kill(ToggleAnimId);
        inputType = InputType.Remove;
        removeToggle.Transform.TweenScale(ToggleGrownScale, ToggleTime).SetEase(Ease.OutSine).SetId(ToggleAnimId);
        foreach (var item in FindAllOfType<Item>()) item.RemovableShake();
    }
}
