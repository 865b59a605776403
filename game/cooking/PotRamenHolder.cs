using Hearth;

/// <summary>The noodles of a pot: a raw form while they cook, a cooked form 4 seconds after their first cooking step.</summary>
public class PotRamenHolder : Component
{
    public const float CookDuration = 4f;

    public Item referenceItem = null!;
    public GameObject ramen = null!;
    public GameObject ramenCooked = null!;
    [NotCopied] public Selectable? selection;
    [NotCopied] public bool isCooked;
    [NotCopied] public bool isStarted;

    public void Add(Selectable _selection)
    {
        ramen.SetActive(true);
        selection = _selection;
        selection.Placed();
    }

    public void Cook()
    {
        if (isStarted) return;
        isStarted = true;
        Transform.TweenScale(Transform.LocalScale, CookDuration).OnComplete(FinishCooking);
    }

    public void Remove()
    {
        ramen.SetActive(false);
        selection?.Removed();
    }

    private void FinishCooking()
    {
        isCooked = true;
        ramen.SetActive(false);
        ramenCooked.SetActive(true);
    }
}
