using System.Collections;
using System.Numerics;
using Hearth;
using Hotplate.Content;

namespace Hotplate.App;

// The player's moves with keys or a pad: it moves the focus a person sees, one direction press at a time, towards
// what it means to press, and acts there. A press made here reaches the focus in the next frame, and the focus's
// pointer in the one after.
public sealed partial class Autoplayer
{
    private const int FramesPerKey = 3;
    private const int StepsPatience = 80;

    private IEnumerator ControlFocus(PlaceBase station)
    {
        var views = ViewController.Instance;
        if (views.Focused && station.isSelected) yield break;
        if (views.Focused)
        {
            yield return Press(ControlAction.Back);
            yield return CameraSettled();
        }
        yield return Reach(station, ScreenPoints.Of(station));
        yield return Press(ControlAction.Act);
        yield return Until(() => views.Focused && station.isSelected, $"the view of {station.GameObject.Name}");
        yield return CameraSettled();
    }

    private IEnumerator ControlPick(Selectable tray)
    {
        var input = InputController.Instance;
        // At least one press: a tray left picked from the round before is picked anew, as the pointer's tap does.
        for (var i = 0; i < 2 * FocusTargets.Trays().Count + 2 && (i == 0 || input.selected != tray.selectedItem); i++)
        {
            yield return Press(ControlAction.NextTray);
            yield return Until(() => !focus.Busy, "the strip to slide");
            yield return Frames(FramesPerKey);
        }
        if (input.selected != tray.selectedItem) Fail($"{tray.GameObject.Name} to be picked with the tray keys");
    }

    // One piece at a time: held across a row, the focus would also pass over cells kept for other trays' pieces.
    private IEnumerator ControlFillGrill(IReadOnlyList<Vector3> spots, bool win)
    {
        var rating = StarRatingController.Instance;
        foreach (var spot in spots)
        {
            var before = rating.ItemsPlaced;
            yield return Reach(null, ScreenPoints.OfWorld(spot));
            hands!.Hold(ControlAction.Act);
            for (var frame = 0; frame < FramesPerSpot && rating.ItemsPlaced == before; frame++) yield return null;
            hands.Release(ControlAction.Act);
            yield return Frames(FramesPerKey);
            if (!win && UIManager.Instance.isStartButtonOpen) break;
        }
    }

    private IEnumerator ControlFillPot(PotPlace pot, int count, bool win)
    {
        var rating = StarRatingController.Instance;
        var goal = rating.ItemsPlaced + count;
        yield return Reach(pot, ScreenPoints.Of(pot));
        hands!.Hold(ControlAction.Act);
        for (var frame = 0; frame < PatienceFrames && rating.ItemsPlaced < goal; frame++)
        {
            yield return null;
            if (!win && UIManager.Instance.isStartButtonOpen) break;
        }
        hands.Release(ControlAction.Act);
        yield return Frames(FramesPerKey);
    }

    /// <summary>Presses a HUD button through the focus: it moves there and acts.</summary>
    private IEnumerator ControlTap(Button button)
    {
        yield return Reach(button, ScreenPoints.Of(button));
        yield return Press(ControlAction.Act);
    }

    /// <summary>
    /// Moves the focus onto <paramref name="owner"/>, or where no owner is named onto the target nearest
    /// <paramref name="point"/>, by the fewest direction presses: it asks the focus where each press would lead and
    /// searches those moves, planning again after every press, since the screen may move meanwhile.
    /// </summary>
    private IEnumerator Reach(object? owner, Vector2 point)
    {
        if (focus.Focused is null) yield return Press(ControlAction.Down);
        for (var step = 0; step < StepsPatience; step++)
        {
            if (focus.Focused is not { } at) break;
            var goal = owner is null ? NearestTarget(point) : focus.Targets.FirstOrDefault(t => ReferenceEquals(t.Owner, owner));
            if (goal.Owner is null) break;
            if (ReferenceEquals(at.Owner, goal.Owner)) yield break;
            if (FirstMove(at, goal) is not { } way) break;
            yield return Press(way);
        }
        Fail($"the focus to reach {owner ?? point} (it rests on {focus.Focused?.Owner} at {focus.Focused?.Point})");
    }

    // Breadth first over the moves the focus offers, from where it rests to the goal.
    private ControlAction? FirstMove(FocusTarget from, FocusTarget goal)
    {
        var first = new Dictionary<object, ControlAction> { [from.Owner] = default };
        var queue = new Queue<FocusTarget>([from]);
        while (queue.Count > 0)
        {
            var at = queue.Dequeue();
            foreach (var (towards, action) in Ways)
            {
                if (focus.Neighbour(at, towards) is not { } next || first.ContainsKey(next.Owner)) continue;
                first[next.Owner] = ReferenceEquals(at.Owner, from.Owner) ? action : first[at.Owner];
                if (ReferenceEquals(next.Owner, goal.Owner)) return first[next.Owner];
                queue.Enqueue(next);
            }
        }
        return null;
    }

    private static readonly (Vector2 towards, ControlAction action)[] Ways =
        [(Vector2.UnitY, ControlAction.Up), (-Vector2.UnitY, ControlAction.Down), (-Vector2.UnitX, ControlAction.Left), (Vector2.UnitX, ControlAction.Right)];

    private FocusTarget NearestTarget(Vector2 point) =>
        focus.Targets.OrderBy(t => Vector2.DistanceSquared(t.Point, point)).FirstOrDefault();

    private IEnumerator Press(ControlAction action)
    {
        hands!.Tap(action);
        yield return Frames(FramesPerKey);
    }
}
