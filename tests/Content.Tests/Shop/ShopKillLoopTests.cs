using SaveStress;
using TestKit;

namespace Content.Tests.Shop;

/// <summary>
/// The shop's purchases killed with SIGKILL at random moments: every next start finds the old balance without the item
/// or the new balance with it, never coins gone without the item or the item without its price.
/// </summary>
[StartsFirst]
public sealed class ShopKillLoopTests : IDisposable
{
    private readonly string folder = Path.Combine(Path.GetTempPath(), "hotplate-shop-kill-" + Guid.NewGuid().ToString("N"));

    public void Dispose() => Directory.Delete(folder, recursive: true);

    [Fact]
    public void A_game_killed_while_buying_starts_again_with_coins_and_items_that_add_up()
    {
        var result = ShopKillLoop.Run(kills: 30, folder, typeof(ShopSaver).Assembly.Location, seed: 11);

        Assert.True(result.Faults.Count == 0, result.ToString());
        Assert.Equal(31, result.Balanced);
        Assert.True(result.Purchases >= 3, result.ToString());
    }
}
