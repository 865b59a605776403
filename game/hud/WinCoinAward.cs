using System.Numerics;
using Hearth;
using Orvane.Managers;

/// <summary>
/// The game's coin award: a won level pays <see cref="CoinsPerStar"/> coins for every star it lit, flown from the
/// middle of the station in view (of the first station when the overview is shown).
/// </summary>
public sealed class WinCoinAward : Component, IWin
{
    public const int CoinsPerStar = 10;

    public void OnWin()
    {
        var stars = LitStars(StarRatingController.Instance.Rating, StarUIController.Instance.starPoses);
        if (stars > 0) CurrencyManager.Instance.SendMoney(AwardPosition(), stars * CoinsPerStar);
    }

    /// <summary>Stars at or below the rating are lit, as on the star bar.</summary>
    public static int LitStars(float rating, float[] starPoses) => starPoses.Count(p => rating >= p);

    private static Vector3 AwardPosition()
    {
        var stations = FindAllOfType<PlaceBase>();
        var shown = ViewController.Instance._selectedView;
        var station = stations.Find(s => s.placeView == shown) ?? stations.FirstOrDefault();
        if (station is null) return Vector3.Zero;
        // A grill's object sits at a corner of its grid; its collider covers the whole station.
        var box = station.GetComponent<BoxCollider>();
        return box is null ? station.Transform.Position : station.Transform.TransformPoint(box.Center);
    }
}
