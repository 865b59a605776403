using Hearth;
using Orvane.Managers;
using Orvane.Utility;

/// <summary>The cook control: starts cooking on every station of the level and ends the level 4 seconds later.</summary>
public class GridController : Singleton<GridController>, IEnd
{
    public const float CookDuration = 4f;

    public List<PlaceBase> grids = new();

    public void StartCooking()
    {
        Tween.Complete("cookButton");
        foreach (var station in grids) station.StartCooking();
        Transform.TweenScale(Transform.LocalScale, CookDuration).OnComplete(FinishCooking);
    }

    public void OnEnd() => grids.Clear();

    private void FinishCooking()
    {
        StarRatingController.Instance.FinishGame();
        HapticController.Instance.SuccessHaptic();
    }
}
