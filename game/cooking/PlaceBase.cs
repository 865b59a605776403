using System.Numerics;
using Hearth;
using Orvane.Managers;

/// <summary>
/// A cooking station: registers with the cook control, can be selected to show its view, holds the items placed on it
/// and, once cooking has started, runs its cooking step every frame until the level ends.
/// </summary>
public abstract class PlaceBase : Component, IEnd
{
    private static readonly Vector3 PlacePunch = new(0.2f);

    public View placeView = null!;
    [NotCopied] public List<Item> items = new();
    [NotCopied] public bool isSelected;
    [NotCopied] public bool canCook;

    public void OnEnd() => canCook = false;

    protected override void Start() => GridController.Instance.grids.Add(this);

    public virtual void Select()
    {
        foreach (var station in FindAllOfType<PlaceBase>()) station.isSelected = false;
        isSelected = true;
        ViewController.Instance.ToggleView(placeView);
    }

    public abstract void Cook(float deltaTime);

    /// <summary>Places a copy of the item template <paramref name="item"/> at <paramref name="pos"/>, taken from the tray <paramref name="selection"/>.</summary>
    public virtual void AddItem(Item item, Vector3 pos, Selectable selection)
    {
        // A top-level object, so the item stays put however the station moves or wobbles.
        var placed = Instantiate(item, pos, item.Transform.Rotation);
        placed.GameObject.Tag = Item.PlacedTag;
        placed.itemMesh.Transform.TweenPunchScale(PlacePunch, 0.3f, 10, 1f);
        placed.selectableHolder = selection;
        selection.Placed();
        items.Add(placed);
        placed.placedPlace = this;
    }

    /// <summary>Forgets a placed item; an item that is not on this station changes nothing.</summary>
    public virtual void RemoveItem(Item? item)
    {
        if (item is not null) items.Remove(item);
    }

    public void StartCooking() => canCook = true;

    protected sealed override void Update()
    {
        if (canCook) Cook(Time.DeltaTime);
    }
}
