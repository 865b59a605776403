using System.Globalization;
using System.Numerics;
using Hearth;
using Orvane.Scriptable;
using Orvane.Utility;

/// <summary>
/// The saved coin balance and its counter. An award is saved at once and shown by a coin that flies from the award's
/// place in the world to the counter's icon; the number changes when the coin arrives.
/// </summary>
public sealed class CurrencyManager : Singleton<CurrencyManager>
{
    private const float FlightTime = 0.5f;
    private static readonly Vector3 ArrivalPunch = new(0.2f, 0.2f, 0.2f);

    public GameData gameData = null!;
    /// <summary>An Int record; its name is the balance's save key.</summary>
    public TVariable currencySave;
    public GameObject currencyPrefab = null!;
    public GameObject multipleCurrencyPrefab = null!;
    public Image image = null!;
    public TextLabel txt = null!;
    public Camera mainCam = null!;

    /// <summary>The saved balance; the first read adds it with 0.</summary>
    /// <exception cref="InvalidCastException">The saved record is not an Int.</exception>
    public int Currency
    {
        get
        {
            if (gameData.HasKey(currencySave.name!)) currencySave = gameData.GetVariable(currencySave.name!);
            else
            {
                currencySave.@int = 0;
                gameData.AddSaveValue(currencySave);
            }
            return (int)currencySave.Value!;
        }
        set
        {
            currencySave.@int = value;
            if (gameData.HasKey(currencySave.name!)) gameData.SetSave(currencySave.name!, value);
            else gameData.AddSaveValue(currencySave);
        }
    }

    protected override void Start()
    {
        mainCam = Camera.Main!;
        UpdateText();
    }

    public void UpdateText() => txt.Text = Currency.ToString(CultureInfo.InvariantCulture);

    /// <summary>Adds <paramref name="amount"/> coins (the balance stops at the 32-bit limit) and flies a coin (a group for 2 or more) from <paramref name="worldPosition"/> to the counter.</summary>
    public void SendMoney(Vector3 worldPosition, int amount)
    {
        Currency = SavedCounter.Add(Currency, amount, "coin balance");
        var p = mainCam.WorldToScreenPoint(worldPosition);
        var coin = Instantiate(amount > 1 ? multipleCurrencyPrefab : currencyPrefab, p, Quaternion.Identity, Transform);
        coin.Transform.TweenMove(image.Transform.Position, FlightTime).SetEase(Ease.InCirc).OnComplete(() => Arrive(coin, amount));
    }

    private void Arrive(GameObject coin, int amount)
    {
        Destroy(coin, 0.001f);
        Tween.Complete(image.Transform);
        image.Transform.TweenPunchScale(ArrivalPunch, 0.1f, 10, 1f);
        UpdateText();
        GameSignals.Current.RaiseCoinsAwarded(amount);
    }
}
