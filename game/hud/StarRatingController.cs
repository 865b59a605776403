using System.Numerics;
using Hearth;
using Orvane.Managers;
using Orvane.Utility;

/// <summary>
/// Counts the pieces placed against the slots offered, drives the star bar, the start button and the cook button
/// pulse from that rating, and decides win or lose when cooking ends.
/// </summary>
public sealed class StarRatingController : Singleton<StarRatingController>, IEnd, IRestart
{
    private const string CookButtonId = "cookButton";
    /// <summary>The lowest rating that wins (a single-precision 0.33, not a third).</summary>
    public const float WinFrom = 0.33f;
    private const float SecondBandFrom = 0.66f;
    private static readonly Vector3 PulseScale = new(1.05f, 1.05f, 1.05f);

    public GameObject cookButton = null!;
    public int itemsPlaced;
    public bool isCookButtonOpen;
    // Trays add their slots here as they start, so anything but 0 at the start would count as extra slots.
    public int maxItemsCount;

    public int ItemsPlaced
    {
        get => itemsPlaced;
        set
        {
            var before = itemsPlaced;
            itemsPlaced = value;
            if (value > before) GameSignals.Current.RaisePiecePlaced();
            else if (value < before) GameSignals.Current.RaisePieceRemoved();
            UpdateStarUI();
        }
    }

    /// <summary>Placed over offered; not a number while nothing is offered.</summary>
    public float Rating => (float)itemsPlaced / (float)maxItemsCount;

    /// <summary>Called by the cook control when the cooking time is over.</summary>
    public void FinishGame()
    {
        var r = Rating;
        // Not a number (no slots) fails every comparison and loses.
        var won = r == 1f || (r >= WinFrom && r < SecondBandFrom) || (r >= SecondBandFrom && r < 1f);
        EventManager.Instance.Call(won ? EventTypeV.Win : EventTypeV.Lose);
        var stars = WinCoinAward.LitStars(r, StarUIController.Instance.starPoses);
        GameSignals.Current.RaiseRoundEnded(new RoundResult(won, stars, itemsPlaced, maxItemsCount));
    }

    public void OnEnd()
    {
    }

    public void OnRestart()
    {
        itemsPlaced = 0;
        UpdateStarUI();
        maxItemsCount = 0;
    }

    private void UpdateStarUI()
    {
        var r = Rating;
        var stars = StarUIController.Instance;
        // Without slots there is no rating; the bar shows it as empty.
        stars.UpdateUI(float.IsNaN(r) ? 0f : r);

        // While the first level's tutorial guides, the start button waits for a full grill, so following it cannot lose.
        var firstStar = TutorialController.Instance is { IsGuiding: true } ? 1f : stars.starPoses[0];
        if (r >= firstStar && !isCookButtonOpen)
        {
            isCookButtonOpen = true;
            UIManager.Instance.OpenStartButton(true);
        }
        else if (isCookButtonOpen && r < firstStar)
        {
            isCookButtonOpen = false;
            UIManager.Instance.OpenStartButton(false);
        }

        // A pulse already running goes on: a second one would start from mid-swing and end there, off the rest scale.
        if (r >= 1f)
        {
            if (!Tween.IsTweening(CookButtonId))
                cookButton.Transform.TweenScale(PulseScale, 0.3f).SetId(CookButtonId).SetLoops(1000, LoopKind.Yoyo);
        }
        else
            Tween.Complete(CookButtonId);
    }
}
