using System.Collections;
using System.Numerics;
using Hearth;

namespace Hotplate.Content;

/// <summary>
/// Plays the game from the keys and pads: a focus that moves in screen directions (to the nearest element the pressed
/// way) and acts through the pointer, at the focused element's screen point, as the built-in player and the mouse do.
/// A tap presses and releases there; on a grill's cell or a pot the pointer stays down while the act key is held, so
/// moving the focus meanwhile places along a row. The tray keys pick the next or previous tray, sliding the strip to it
/// first when it lies off screen. The ring shows while keys or a pad were used last.
/// </summary>
public sealed class FocusNavigator : Component
{
    // Across the pressed direction counts this much more than along it: the focus goes to what lies that way, not to
    // what is merely near.
    private const float AcrossWeight = 2f;
    private const float StripMargin = 140f;
    private const float StripDragPixelsPerFrame = 24f;
    private const int StripDragMinFrames = 24;
    private const int PatienceFrames = 600;

    private static readonly ControlAction[] Actions = Enum.GetValues<ControlAction>();

    public GameHud hud = null!;
    public FocusRing ring = null!;
    [NotCopied] private FocusTargets? targets;
    [NotCopied] private FocusPointer? pointer;
    [NotCopied] private object? focused;
    [NotCopied] private Selectable? steppedTo;
    [NotCopied] private bool holding;
    [NotCopied] private bool releaseOwed;
    [NotCopied] private bool sliding;

    /// <summary>The kind of input the player used last; hints and captions follow it.</summary>
    public LastInput LastInput { get; } = new();

    /// <summary>What the focus rests on now, if it shows.</summary>
    public FocusTarget? Focused => ring.Showing ? targets?.Find(focused) : null;

    /// <summary>A tap or a slide of the strip is under way; the keys wait until it is over.</summary>
    public bool Busy => sliding || releaseOwed;

    /// <summary>Everything the focus could move to this frame.</summary>
    public IReadOnlyList<FocusTarget> Targets => targets?.All ?? [];

    protected override void Awake()
    {
        targets = new FocusTargets(hud);
        var world = World.Current;
        pointer = new FocusPointer(world.Pointer.Source, LastInput);
        world.Pointer.Source = pointer;
    }

    // Drawn over everything on the HUD, panels included, whatever was added to it after the ring.
    protected override void Start() => ring.Transform.SetAsLastSibling();

    protected override void OnDestroy()
    {
        var world = World.CurrentOrNull;
        if (world is not null && pointer is not null && world.Pointer.Source == pointer) world.Pointer.Source = pointer.Person;
    }

    protected override void Update()
    {
        if (releaseOwed)
        {
            releaseOwed = false;
            pointer!.Release();
        }
        foreach (var action in Actions)
            if (Controls.WentDownBy(action) is { } kind) LastInput.Use(kind);
        if (sliding) return;
        if (holding && !Controls.IsHeld(ControlAction.Act))
        {
            holding = false;
            pointer!.Release();
        }
        if (LastInput.Kind == InputKind.Pointer && !holding)
        {
            ring.Hide();
            return;
        }
        targets!.Collect();
        var wasShowing = ring.Showing;
        var current = targets.Find(focused) ?? Default();
        if (current is null)
        {
            ring.Hide();
            return;
        }
        var target = current.Value;
        if (Direction() is { } towards && wasShowing) target = Neighbour(target, towards) ?? target;
        focused = target.Owner;
        if (Controls.WentDown(ControlAction.NextTray)) StepTray(1);
        else if (Controls.WentDown(ControlAction.PreviousTray)) StepTray(-1);
        else if (Controls.WentDown(ControlAction.RemoveToggle)) TapButton(hud.removeToggle);
        else if (Controls.WentDown(ControlAction.Cook)) TapButton(hud.cookButton);
        else if (Controls.WentDown(ControlAction.Act)) Act(target);
        if (holding) pointer!.MoveTo(target.Point);
        if (targets.Find(focused) is { } shown) ring.Show(shown.Point, shown.Size);
    }

    private void Act(FocusTarget target)
    {
        pointer!.Press(target.Point);
        if (target.Held) holding = true;
        else releaseOwed = true;
    }

    private void TapButton(Button button)
    {
        if (targets!.Find(button) is { } target) Act(target);
    }

    private void StepTray(int step)
    {
        var trays = FocusTargets.Trays();
        if (trays.Count == 0 || ViewController.Instance is not { Focused: true }) return;
        // With the focus handed on to the station, the last tray stepped to stays the shelf's cursor (an emptied tray
        // cannot be picked, so the picked one is no guide); without one, the picked tray.
        var at = focused is Selectable tray ? trays.IndexOf(tray)
            : steppedTo is not null && trays.Contains(steppedTo) ? trays.IndexOf(steppedTo)
            : trays.FindIndex(t => t.selectedItem == InputController.Instance?.selected);
        var next = trays[at < 0 ? (step > 0 ? 0 : trays.Count - 1) : ((at + step) % trays.Count + trays.Count) % trays.Count];
        focused = steppedTo = next;
        StartRoutine(SlideAndPick(next));
    }

    /// <summary>Drags the strip until the tray is on screen, long enough that the release is not taken for a tap, then taps it.</summary>
    private IEnumerator SlideAndPick(Selectable tray)
    {
        sliding = true;
        if (!ScreenPoints.OnStrip(ScreenPoints.Of(tray)))
        {
            var traysRight = ScreenLayout.Current.Strip.TraysRight;
            var towardsLeft = ScreenPoints.Of(tray).X > traysRight / 2f;
            var at = new Vector2(towardsLeft ? traysRight - StripMargin : StripMargin, ScreenPoints.StripY);
            pointer!.Press(at);
            for (var frame = 0; frame < PatienceFrames; frame++)
            {
                yield return null;
                var onStrip = ScreenPoints.OnStrip(ScreenPoints.Of(tray));
                if (onStrip && frame >= StripDragMinFrames) break;
                if (!onStrip) at.X += towardsLeft ? -StripDragPixelsPerFrame : StripDragPixelsPerFrame;
                pointer.MoveTo(at);
            }
            pointer.Release();
            yield return null;
        }
        pointer!.Press(ScreenPoints.Of(tray));
        yield return null;
        pointer.Release();
        yield return null;
        sliding = false;
        FocusNearestSpot(ScreenPoints.Of(tray));
    }

    // A tray picked by key or pad hands the focus to where its pieces go (the nearest cell, or the pot), so the next
    // Act places rather than picking the tray again.
    private void FocusNearestSpot(Vector2 from)
    {
        targets!.Collect();
        var spots = targets.All.Where(t => t.Held).ToList();
        if (spots.Count > 0) focused = spots.MinBy(t => Vector2.DistanceSquared(t.Point, from)).Owner;
    }

    // A panel's own button; else what the kitchen offers (a station, a cell, the picked tray) nearest the screen's
    // middle, before the HUD's buttons.
    private FocusTarget? Default()
    {
        if (targets!.Find(targets.Preferred) is { } preferred) return preferred;
        var picked = InputController.Instance?.selected;
        FocusTarget? best = null;
        var bestScore = float.MaxValue;
        var middle = Screen.Size / 2f;
        foreach (var t in targets.All)
        {
            if (t.Owner is Selectable tray && tray.selectedItem == picked && picked is not null) return t;
            var score = Vector2.DistanceSquared(t.Point, middle) + (t.Owner is Button ? 1e8f : 0f);
            if (score < bestScore) (best, bestScore) = (t, score);
        }
        return best;
    }

    /// <summary>
    /// Where a press towards <paramref name="towards"/> takes the focus from <paramref name="from"/>: the nearest target
    /// that lies that way within 45 degrees, else the nearest that lies that way at all; none when nothing does.
    /// </summary>
    public FocusTarget? Neighbour(FocusTarget from, Vector2 towards) => Nearest(from, towards, inCone: true) ?? Nearest(from, towards, inCone: false);

    private FocusTarget? Nearest(FocusTarget from, Vector2 towards, bool inCone)
    {
        FocusTarget? best = null;
        var bestScore = float.MaxValue;
        foreach (var t in targets!.All)
        {
            var offset = t.Point - from.Point;
            var along = Vector2.Dot(offset, towards);
            // Held down, the focus keeps to the cells it can place along.
            if (along <= 1f || ReferenceEquals(t.Owner, from.Owner) || holding && !t.Held) continue;
            var across = MathF.Abs(offset.X * towards.Y - offset.Y * towards.X);
            if (inCone && across > along) continue;
            var score = along + AcrossWeight * across;
            if (score < bestScore) (best, bestScore) = (t, score);
        }
        return best;
    }

    private static Vector2? Direction()
    {
        if (Controls.WentDown(ControlAction.Up)) return Vector2.UnitY;
        if (Controls.WentDown(ControlAction.Down)) return -Vector2.UnitY;
        if (Controls.WentDown(ControlAction.Left)) return -Vector2.UnitX;
        if (Controls.WentDown(ControlAction.Right)) return Vector2.UnitX;
        return null;
    }
}
