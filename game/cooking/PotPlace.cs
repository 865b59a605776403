using System.Numerics;
using Hearth;
using Orvane.Utility;

/// <summary>
/// The pot: instead of creating items it shows pieces it already holds, one ingredient kind at a time or noodles,
/// with the water rising as it fills. A pot that is off shows its lid, refuses selection and takes nothing.
/// </summary>
public class PotPlace : PlaceBase
{
    public const string CantSelectId = "cantSelect";
    public const float CookDuration = 4f;
    private static readonly Vector3 WobbleAngles = new(0f, 5f, 0f);
    private static readonly Vector3 DonePunch = new(0.2f);

    public List<GameObject> boilFXs = new();
    public List<PotItemHolder> potItems = new();
    public GameObject waterLevel = null!;
    public ParticleEffect waterSplash = null!;
    public float waterLowPosY;
    public float waterHighPosY;
    [NotCopied] public PotItemHolder? currentItemHolder;
    [NotCopied] public bool cooked;
    public PotRamenHolder ramenHolder = null!;
    [NotCopied] public bool isRamen;
    public GameObject potLid = null!;
    public bool isOn;
    [NotCopied] public bool isStarted;
    [NotCopied] private int refusedInPress = -1;

    protected override void Start()
    {
        base.Start();
        potLid.SetActive(!isOn);
    }

    public override void Select()
    {
        if (isOn)
        {
            base.Select();
            return;
        }
        Tween.Complete(CantSelectId);
        Transform.TweenRotate(WobbleAngles, 0.1f).SetEase(Ease.Linear).SetLoops(6, LoopKind.Yoyo).SetId(CantSelectId);
        // A press held on the pot taps it again every frame; the refusal is one per press.
        if (!Pointer.Held || Pointer.Presses != refusedInPress)
        {
            refusedInPress = Pointer.Presses;
            GameSignals.Current.RaisePotRefused();
        }
        HapticController.Instance.CustomHaptic(HapticKind.Warning);
    }

    public override void Cook(float deltaTime)
    {
        if (cooked) return;
        if (!boilFXs[0].ActiveInHierarchy) boilFXs.SetActives(true);
        if (currentItemHolder is not null && !isRamen)
        {
            currentItemHolder.Cook(deltaTime);
            if (!isStarted)
            {
                isStarted = true;
                Transform.TweenScale(Transform.LocalScale, CookDuration).OnComplete(CookTimeOver);
            }
            if (currentItemHolder.cooked && !cooked) Cooked();
            return;
        }
        if (isRamen)
        {
            ramenHolder.Cook();
            if (ramenHolder.isCooked && !cooked) Cooked();
        }
    }

    public void Cooked()
    {
        cooked = true;
        boilFXs.SetActives(false);
        Transform.TweenPunchScale(DonePunch, 0.1f, 10, 1f);
        CompletedEffect.Spawn(Transform.Position + Vector3.UnitY);
        GameSignals.Current.RaisePieceDone();
    }

    // Noodles could have completed the pot while this timer ran; a pot completes once.
    private void CookTimeOver()
    {
        if (!cooked) Cooked();
    }

    /// <summary>Takes one piece of <paramref name="item"/>'s kind, or noodles, if the pot's contents allow it.</summary>
    public override void AddItem(Item item, Vector3 pos, Selectable selection)
    {
        if (!isOn) return;
        if (currentItemHolder is null && !isRamen) currentItemHolder = GetPot(item);
        if (currentItemHolder is null && ramenHolder is not null && item == ramenHolder.referenceItem && !isRamen)
        {
            waterSplash.Play();
            ramenHolder.Add(selection);
            isRamen = true;
        }
        else if (currentItemHolder is not null && !isRamen && item == currentItemHolder.referenceItem && currentItemHolder.Ratio < 1f)
        {
            waterSplash.Play();
            currentItemHolder.Add();
            currentItemHolder.selectable = selection;
            selection.Placed();
        }
        ChangeWaterLevel();
    }

    public PotItemHolder? GetPot(Item reference)
    {
        foreach (var holder in potItems)
            if (holder.referenceItem == reference) return holder;
        return null;
    }

    /// <summary>Takes out the last piece shown, or the noodles; the item argument is not used.</summary>
    public override void RemoveItem(Item? item)
    {
        if (currentItemHolder is not null && !isRamen)
        {
            currentItemHolder.Remove();
            currentItemHolder.selectable?.Removed();
            ChangeWaterLevel();
            if (currentItemHolder.Ratio == 0f) currentItemHolder = null;
        }
        else if (isRamen)
        {
            ramenHolder.Remove();
            isRamen = false;
            SetWaterHeight(waterLowPosY);
        }
    }

    public void ChangeWaterLevel()
    {
        float ratio;
        if (isRamen) ratio = 1f;
        else if (currentItemHolder is null) return;
        else ratio = currentItemHolder.Ratio;
        SetWaterHeight(waterLowPosY + (waterHighPosY - waterLowPosY) * Math.Clamp(ratio, 0f, 1f));
    }

    private void SetWaterHeight(float y)
    {
        var water = waterLevel.Transform;
        water.LocalPosition = water.LocalPosition with { Y = y };
    }
}
