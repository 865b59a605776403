using System.Numerics;
using Hearth;
using Orvane.Scriptable;

namespace Hotplate.Content;

/// <summary>
/// Makes the HUD's coin counter live: the saved balance (the "Coins" record of the save file) shown in the pill, coins
/// flying from the station in view to the pill's coin when a won level pays its ten coins per lit star.
/// </summary>
public static class CoinCounterBuilder
{
    public const string SaveName = "Coins";
    private static readonly Vector2 FlyingCoinSize = new(84f);

    public static CurrencyManager Build(GameHud hud, GameData gameData)
    {
        var pill = hud.coinLabel.Transform.Parent!.GameObject;
        var manager = pill.AddComponent<CurrencyManager>();
        manager.gameData = gameData;
        manager.currencySave = new TVariable(SaveName, TVariable.VariableType.Int, 0);
        manager.image = pill.Transform.Find("Coin")!.GetComponent<Image>()!;
        manager.txt = hud.coinLabel;
        manager.currencyPrefab = SingleCoin();
        manager.multipleCurrencyPrefab = CoinGroup();
        pill.AddComponent<WinCoinAward>();
        return manager;
    }

    private static GameObject SingleCoin()
    {
        var coin = GameObject.CreateTemplate("Flying Coin");
        Face(coin);
        return coin;
    }

    // A little heap: the first coin in front, two peeking out behind it.
    private static GameObject CoinGroup()
    {
        var group = GameObject.CreateTemplate("Flying Coins");
        group.AddComponent<RectTransform>().Size = FlyingCoinSize * 1.6f;
        foreach (var at in new[] { new Vector2(-30f, 24f), new Vector2(32f, 18f), new Vector2(0f, -14f) })
        {
            var coin = new GameObject("Coin", group.Transform);
            Face(coin);
            coin.Transform.LocalPosition = new Vector3(at, 0f);
        }
        return group;
    }

    private static void Face(GameObject coin)
    {
        coin.AddComponent<RectTransform>().Size = FlyingCoinSize;
        var face = coin.AddComponent<Image>();
        face.Shape = ShapeKind.Circle;
        face.Color = Palette.Coin;
        Ui.Shape("Rim", coin.Transform, ShapeKind.Ring, Palette.CoinRim, Vector2.Zero, FlyingCoinSize * 0.7f);
    }
}
