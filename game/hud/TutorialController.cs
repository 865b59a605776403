using Hearth;
using Orvane.Managers;
using Orvane.Scriptable;
using Orvane.Utility;

/// <summary>
/// The hands of the first level. Instead of a fixed chain of steps, the hand shown follows what the player has done so
/// far, in whatever order: focus the station, pick a tray, lay pieces until nothing is left to place, then press the
/// cook button. So a tray picked first, a view left, remove mode or a piece taken back each bring back the hand that
/// is needed, and a newcomer who follows the hands fills the grill before cooking and wins. No hand shows while the
/// player cannot act (before play, behind a panel, while cooking, at the end).
/// </summary>
public sealed class TutorialController : Singleton<TutorialController>, ILoadComplete, IEnd
{
    public GameObject selectPlaceHand = null!;
    public GameObject selectItemHand = null!;
    public GameObject placeItemsHand = null!;
    /// <summary>Points at the cook button once everything is placed.</summary>
    public GameObject cookHand = null!;
    [NotCopied] private bool armed;

    /// <summary>True on the level the hands guide; the start button then waits until everything is placed.</summary>
    public bool IsGuiding => armed;

    public void OnLoadComplete(TVariable _variable)
    {
        armed = _variable.@int <= 1;
        Show(null);
    }

    // The state is the rules' own (focus, the picked tray, the rating, whether input is on), read once a frame:
    // every way the player can change it, and every panel that stops input, is then followed at once.
    protected override void LateUpdate()
    {
        if (armed) Show(HandNeeded());
    }

    private GameObject? HandNeeded()
    {
        var input = InputController.Instance;
        if (!input.canInputGet || World.Current.Modals.AnyOpen) return null;
        if (StarRatingController.Instance.Rating >= 1f) return cookHand;
        if (!ViewController.Instance.Focused) return selectPlaceHand;
        return input.selected.Exists() ? placeItemsHand : selectItemHand;
    }

    private void Show(GameObject? hand)
    {
        Switch(selectPlaceHand, hand);
        Switch(selectItemHand, hand);
        Switch(placeItemsHand, hand);
        Switch(cookHand, hand);
    }

    private static void Switch(GameObject hand, GameObject? shown)
    {
        var on = hand == shown;
        if (hand.ActiveSelf != on) hand.SetActive(on);
    }

    // The end takes the hands away with input; nothing more to do here.
    public void OnEnd()
    {
    }
}
