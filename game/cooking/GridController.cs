using Hearth;
using Orvane.Managers;
using Orvane.Utility;

/// <summary>
/// The cook control: starts cooking on every station of the level and ends the level 4 seconds later. A restart
/// (the pause menu's, perhaps while cooking) drops the timer and the stations, which the new round's kitchen replaces.
/// </summary>
public class GridController : Singleton<GridController>, IEnd, IRestart
{
    public const float CookDuration = 4f;
    private const string CookButtonId = "cookButton";
    private const string CookTimerId = "cookTimer";

    public List<PlaceBase> grids = new();

    public void StartCooking()
    {
        Tween.Complete(CookButtonId);
        foreach (var station in grids) station.StartCooking();
        // A scale tween to the scale already there is a timer that ends quietly if this object goes first.
        Transform.TweenScale(Transform.LocalScale, CookDuration).SetId(CookTimerId).OnComplete(FinishCooking);
        GameSignals.Current.RaiseCookingStarted();
    }

    public void OnEnd() => grids.Clear();

    public void OnRestart()
    {
        // By id: the view control's camera timer runs on the same object.
        Tween.Kill(CookTimerId);
        grids.Clear();
    }

    private void FinishCooking()
    {
        StarRatingController.Instance.FinishGame();
        HapticController.Instance.SuccessHaptic();
    }
}
