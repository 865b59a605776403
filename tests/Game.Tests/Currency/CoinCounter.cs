using System.Numerics;
using Hearth;
using Orvane.Scriptable;

namespace Game.Tests.Currency;

/// <summary>The coin counter as the HUD carries it: a canvas element with the icon and the number, and the two coin templates.</summary>
internal sealed class CoinCounter
{
    public const string SaveKey = "Coins";
    public static readonly Vector3 IconAt = new(900f, 1800f, 0f);

    public CurrencyManager manager = null!;
    public Image icon = null!;
    public TextLabel number = null!;

    /// <summary>Call while a scene is being built, or on a live scene.</summary>
    public static CoinCounter Build(GameData gameData, Transform? canvas = null)
    {
        var c = new CoinCounter();
        if (canvas is null)
        {
            var root = new GameObject("Canvas");
            root.AddComponent<Canvas>();
            canvas = root.Transform;
        }
        var counter = new GameObject("Coin Counter", canvas);
        counter.AddComponent<RectTransform>();
        counter.Transform.Position = IconAt + new Vector3(-100f, 0f, 0f);
        c.manager = counter.AddComponent<CurrencyManager>();
        c.manager.gameData = gameData;
        c.manager.currencySave = new TVariable(SaveKey, TVariable.VariableType.Int, 0);
        c.manager.currencyPrefab = Coin("Coin");
        c.manager.multipleCurrencyPrefab = Coin("Coins");

        var icon = new GameObject("Icon", counter.Transform);
        icon.Transform.Position = IconAt;
        c.icon = c.manager.image = icon.AddComponent<Image>();
        c.number = c.manager.txt = new GameObject("Number", counter.Transform).AddComponent<TextLabel>();
        return c;
    }

    private static GameObject Coin(string name)
    {
        var coin = GameObject.CreateTemplate(name);
        coin.AddComponent<RectTransform>().Size = new Vector2(60f, 60f);
        coin.AddComponent<Image>().Shape = ShapeKind.Circle;
        return coin;
    }

    /// <summary>Coins under way, by template name.</summary>
    public string[] Flying => manager.Transform.Children.Where(t => t.GameObject.Name.StartsWith("Coin", StringComparison.Ordinal) && t.GameObject.Exists())
        .Select(t => t.GameObject.Name).ToArray();
}
