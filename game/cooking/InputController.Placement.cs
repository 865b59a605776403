using System.Numerics;
using Hearth;

// Placing on and taking from the stations, spaced by the input delay.
public partial class InputController
{
    private const float RemoveRadius = 0.2f;

    [NotCopied] private readonly OverlapBuffer overlaps = new();
    [NotCopied] private Action? endInputDelay;
    [NotCopied] private Vector3? lastPlacedSpot;

    public void PlaceInput(Vector3 snappedPos, PlaceBase place)
    {
        if (!HasIngredient) return;
        if (place is PotPlace pot && !inputDelayActive)
        {
            var usedBefore = UsedSlots(selection);
            // Taking the tray's last piece lets go of the ingredient: the landing names it as it was.
            var ingredient = selected;
            pot.AddItem(selected, snappedPos, selection);
            var refused = UsedSlots(selection) == usedBefore;
            NotePotAnswer(refused);
            if (!refused) GameSignals.Current.RaisePieceLanded(new PieceLanding(ingredient, pot, snappedPos));
            HapticController.Instance.MediumHaptic();
            StartInputDelay();
            return;
        }

        // The template's collider keeps its full size; placed items shrink theirs when they start.
        var footprint = selected.GetComponent<BoxCollider>()!;
        var found = overlaps.Box(snappedPos, footprint.Size * 0.5f);
        // A press that went down before any tray was picked has no ghost; it places nothing until the next press.
        if (!createdGhost.Exists()) return;
        createdGhost.Transform.Position = snappedPos + selected.ghostCenter;
        var occupied = false;
        for (var i = 0; i < found && !occupied; i++) occupied = overlaps.Results[i].GameObject.CompareTag(Item.PlacedTag);
        // The piece this press just laid fills its own spot; only a spot that was taken before shows as refused.
        ghostLook?.ShowRefused(place is PotPlace ? PotRefusals > 0 : occupied && snappedPos != lastPlacedSpot);
        if (occupied || inputDelayActive) return;

        HapticController.Instance.MediumHaptic();
        var piece = selected;
        CreateAndPlaceItem(snappedPos, place);
        GameSignals.Current.RaisePieceLanded(new PieceLanding(piece, place, snappedPos));
        placedDo?.Invoke();
    }

    public void CreateAndPlaceItem(Vector3 snappedPos, PlaceBase place)
    {
        place.AddItem(selected!, snappedPos, selection!);
        lastPlacedSpot = snappedPos;
        StartInputDelay();
    }

    public void RemoveInput(Vector3 snapPos)
    {
        var found = overlaps.Sphere(snapPos, RemoveRadius);
        for (var i = 0; i < found; i++)
        {
            var item = overlaps.Results[i].GameObject.GetComponent<Item>();
            if (item is null) continue;
            item.RemoveItem();
            HapticController.Instance.LigtHaptic();
        }
    }

    public void RemovePotItem(PotPlace place)
    {
        if (inputDelayActive) return;
        place.RemoveItem(null);
        HapticController.Instance.LigtHaptic();
        StartInputDelay();
    }

    // A pot that takes nothing says so once per press, and its ghost shows it as a taken grill spot does.
    private void NotePotAnswer(bool refused)
    {
        PotRefusals = refused ? PotRefusals + 1 : 0;
        if (PotRefusals == 1)
        {
            potRefusedDo?.Invoke();
            GameSignals.Current.RaisePotRefused();
        }
        ghostLook?.ShowRefused(refused);
    }

    private static int UsedSlots(Selectable tray)
    {
        var used = 0;
        foreach (var slot in tray.items)
            if (slot.used) used++;
        return used;
    }

    // A timer made as a scale tween to the scale the object already has, so nothing visible changes.
    private void StartInputDelay()
    {
        inputDelayActive = true;
        endInputDelay ??= () => inputDelayActive = false;
        Transform.TweenScale(Transform.LocalScale, inputDelay).OnComplete(endInputDelay);
    }
}
