using System.Numerics;
using Hearth;
using Orvane.Utility;

/// <summary>
/// A tray of one ingredient. Slots are taken from the last towards slot 0 and given back in reverse, so the used
/// slots always form the tail of <see cref="items"/>. Picking a tray highlights it and hands its ingredient to the
/// placement input.
/// </summary>
public class Selectable : Component
{
    public const string PlateName = "Plate";
    public const string SelectionLayerName = "SelectionLayer";

    public Item selectedItem = null!;
    public List<SelectableData> items = new();
    public Color unselectedColor = Color.White;
    public Color selectedColor = Color.White;
    public MeshRenderer plate = null!;

    /// <summary>True once every slot is used; a tray without slots has nothing to give.</summary>
    public bool IsFinished => items.Count == 0 || items[0].used;

    protected override void Start() => StarRatingController.Instance.maxItemsCount += items.Count;

    public void Select()
    {
        foreach (var tray in FindAllOfType<Selectable>())
            if (tray != this) tray.Deselect();
        StopHighlight();
        plate.material!.TweenColor(selectedColor, 0.1f).SetEase(Ease.OutSine);
        Transform.TweenScale(new Vector3(1.1f), 0.1f).SetEase(Ease.OutSine);
        var input = InputController.Instance;
        input.selected = selectedItem;
        input.selection = this;
        HapticController.Instance.SelectHaptic();
    }

    /// <summary>Lowers the tray; the placement input loses the ingredient only if it is this tray's.</summary>
    public void Deselect()
    {
        var input = InputController.Instance;
        if (input.selected == selectedItem) input.selected = null;
        StopHighlight();
        Transform.TweenScale(Vector3.One, 0.05f).SetEase(Ease.InSine);
        plate.material!.TweenColor(unselectedColor, 0.05f).SetEase(Ease.InSine);
    }

    // The raise and the lowering take different times: one still running would finish after the other and win.
    private void StopHighlight()
    {
        Tween.Kill(Transform);
        Tween.Kill(plate.material!);
    }

    public void Placed()
    {
        for (var i = items.Count - 1; i >= 0; i--)
        {
            if (items[i].used) continue;
            items[i].used = true;
            items[i].obj?.SetActive(false);
            StarRatingController.Instance.ItemsPlaced++;
            break;
        }
        if (!IsFinished) return;
        Deselect();
        InputController.Instance.DestroyGhost();
    }

    public void Removed()
    {
        for (var i = 0; i < items.Count; i++)
        {
            if (!items[i].used) continue;
            items[i].used = false;
            items[i].obj?.SetActive(true);
            StarRatingController.Instance.ItemsPlaced--;
            return;
        }
    }

    /// <summary>Authoring: one free slot per direct child except the plate, and every child onto the selection layer.</summary>
    public void GetSelectables()
    {
        var layer = LayerMask.NameToLayer(SelectionLayerName);
        if (layer < 0) throw new InvalidOperationException($"The layer \"{SelectionLayerName}\" is not defined.");
        var slots = new List<SelectableData>();
        foreach (var child in Transform.GetChilds(false))
        {
            if (child != Transform && child.GameObject.Name != PlateName) slots.Add(new SelectableData(false, child.GameObject));
            child.GameObject.Layer = layer;
        }
        items = slots;
    }

    /// <summary>Authoring: reverses the order of the direct children, so the pieces go in the opposite order.</summary>
    public void ReOrderChilds()
    {
        var children = Transform.GetChilds(false);
        for (var i = 0; i < children.Count; i++)
        {
            children[i].SiblingIndex = children.Count - 1 - i;
            Log.Info(i.ToString());
        }
    }
}
