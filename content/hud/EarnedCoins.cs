using Hearth;

namespace Hotplate.Content;

/// <summary>The end screen's "+30": what the won level paid, ten coins per lit star, written each time the screen shows.</summary>
public sealed class EarnedCoins : Component
{
    public TextLabel label = null!;

    protected override void OnEnable()
    {
        var stars = GameSignals.Current.LastRound?.Stars ?? 0;
        label.Text = "+" + Words.Current.Number(stars * WinCoinAward.CoinsPerStar);
    }
}
