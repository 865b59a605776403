using Hearth;
using Orvane.Managers;
using Orvane.Utility;

/// <summary>The cook control: starts cooking on every station of the level and ends the level 4 seconds later.</summary>
public class GridController : Singleton<GridController>, IEnd
{
    public const float CookDuration = 4f;
    private const string CookButtonId = "cookButton";

    public List<PlaceBase> grids = new();

    public void StartCooking()
    {
        Tween.Complete(CookButtonId);
        foreach (var station in grids) station.StartCooking();
        // A scale tween to the scale already there is a timer that ends quietly if this object goes first.
        Transform.TweenScale(Transform.LocalScale, CookDuration).OnComplete(FinishCooking);
        GameSignals.Current.RaiseCookingStarted();
    }

    public void OnEnd() => grids.Clear();

    private void FinishCooking()
    {
        StarRatingController.Instance.FinishGame();
        HapticController.Instance.SuccessHaptic();
    }
}
