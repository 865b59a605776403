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
    /// <paramref name="point"/>: from each place it presses the direction that points most nearly at the goal, and the
    /// next one when that press left the focus no nearer.
    /// </summary>
    private IEnumerator Reach(object? owner, Vector2 point)
    {
        if (focus.Focused is null) yield return Press(ControlAction.Down);
        var tried = new HashSet<(object, ControlAction)>();
        for (var step = 0; step < StepsPatience; step++)
        {
            if (focus.Focused is not { } at) break;
            var goal = owner is null ? NearestTarget(point) : focus.Targets.FirstOrDefault(t => ReferenceEquals(t.Owner, owner));
            if (goal.Owner is null) break;
            if (ReferenceEquals(at.Owner, goal.Owner)) yield break;
            var offset = goal.Point - at.Point;
            var way = Ways.OrderByDescending(w => Vector2.Dot(w.towards, offset)).Select(w => w.action)
                .FirstOrDefault(a => !tried.Contains((at.Owner, a)), ControlAction.Down);
            tried.Add((at.Owner, way));
            yield return Press(way);
            // A press that took the focus further away is undone by the way back, so it is not tried again from here.
            if (focus.Focused is { } now && Vector2.Distance(now.Point, goal.Point) >= offset.Length()) tried.Add((now.Owner, Opposite(way)));
        }
        Fail($"the focus to reach {owner ?? point} (it rests on {focus.Focused?.Owner} at {focus.Focused?.Point})");
    }

    private static readonly (Vector2 towards, ControlAction action)[] Ways =
        [(Vector2.UnitY, ControlAction.Up), (-Vector2.UnitY, ControlAction.Down), (-Vector2.UnitX, ControlAction.Left), (Vector2.UnitX, ControlAction.Right)];

    private static ControlAction Opposite(ControlAction way) => way switch
    {
        ControlAction.Up => ControlAction.Down,
        ControlAction.Down => ControlAction.Up,
        ControlAction.Left => ControlAction.Right,
        _ => ControlAction.Left,
    };

    private FocusTarget NearestTarget(Vector2 point) =>
        focus.Targets.OrderBy(t => Vector2.DistanceSquared(t.Point, point)).FirstOrDefault();

    private IEnumerator Press(ControlAction action)
    {
        hands!.Tap(action);
        yield return Frames(FramesPerKey);
    }
}
