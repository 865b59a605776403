using System.Collections;
using System.Numerics;
using Hearth;
using Hotplate.Content;

namespace Hotplate.App;

// The player's moves: each one presses, drags or releases through the scripted pointer and waits until the game has
// answered. A pointer change made here is read at the start of the next frame.
public sealed partial class Autoplayer
{
    private const int PatienceFrames = 600;
    private static readonly TimeSpan RealTimePatience = TimeSpan.FromSeconds(5);
    private const int FramesPerSpot = 8;
    private const float StripDragPixelsPerFrame = 24f;
    // Past the tap limit, so the release is not taken for a tap, and held still before it, so the strip does not glide.
    private const float StripDragMinPixels = SelectionReciever.TapTravelLimit + StripDragPixelsPerFrame;
    private const int StripStillFrames = 10;

    private IEnumerator Focus(PlaceBase station)
    {
        var views = ViewController.Instance;
        if (views.Focused && station.isSelected) yield break;
        if (views.Focused)
        {
            yield return Tap(ScreenPoints.Of(UIManager.Instance.exitButton.GetComponent<Button>()!));
            yield return CameraSettled();
        }
        // The station's point is worked out only now, with the camera at rest; one taken during a
        // camera move would be out of date when pressed.
        yield return Tap(ScreenPoints.Of(station));
        yield return Until(() => views.Focused && station.isSelected, $"the view of {station.GameObject.Name}");
        yield return CameraSettled();
    }

    private IEnumerator Pick(Selectable tray)
    {
        if (!ScreenPoints.OnStrip(ScreenPoints.Of(tray))) yield return SlideStrip(tray);
        yield return Tap(ScreenPoints.Of(tray));
        yield return Until(() => InputController.Instance.selected == tray.selectedItem, $"{tray.GameObject.Name} to be picked");
    }

    /// <summary>Drags the strip until the tray is on screen, far enough that the release is not taken for a tap.</summary>
    private IEnumerator SlideStrip(Selectable tray)
    {
        var traysRight = ScreenLayout.Current.Strip.TraysRight;
        var towardsLeft = ScreenPoints.Of(tray).X > traysRight / 2f;
        var start = new Vector2(towardsLeft ? traysRight - 140f : 140f, ScreenPoints.StripY);
        var at = start;
        var still = 0;
        pointer.Press(at);
        for (var frame = 0; frame < PatienceFrames; frame++)
        {
            yield return null;
            var moving = !ScreenPoints.OnStrip(ScreenPoints.Of(tray)) || MathF.Abs(at.X - start.X) < StripDragMinPixels;
            if (!moving && ++still >= StripStillFrames) break;
            if (moving) at.X += towardsLeft ? -StripDragPixelsPerFrame : StripDragPixelsPerFrame;
            pointer.MoveTo(at);
        }
        pointer.Release();
        yield return null;
        if (!ScreenPoints.OnStrip(ScreenPoints.Of(tray))) Fail($"{tray.GameObject.Name} did not slide into view");
    }

    private IEnumerator FillGrill(IReadOnlyList<Vector3> spots, bool win)
    {
        var rating = StarRatingController.Instance;
        pointer.Press(ScreenPoints.OfWorld(spots[0]));
        foreach (var spot in spots)
        {
            var before = rating.ItemsPlaced;
            pointer.MoveTo(ScreenPoints.OfWorld(spot));
            for (var frame = 0; frame < FramesPerSpot && rating.ItemsPlaced == before; frame++) yield return null;
            if (!win && UIManager.Instance.isStartButtonOpen) break;
        }
        pointer.Release();
        yield return null;
    }

    private IEnumerator FillPot(PotPlace pot, int count, bool win)
    {
        var rating = StarRatingController.Instance;
        // With 5 pieces already placed and a count of 3, the hold ends at 8, or after 600 frames
        // without a failure.
        var goal = rating.ItemsPlaced + count;
        pointer.Press(ScreenPoints.Of(pot));
        for (var frame = 0; frame < PatienceFrames && rating.ItemsPlaced < goal; frame++)
        {
            yield return null;
            if (!win && UIManager.Instance.isStartButtonOpen) break;
        }
        pointer.Release();
        yield return null;
    }

    private IEnumerator Tap(Vector2 at)
    {
        // Press and release need a frame between them: the pointer is read once a frame, so a
        // press undone before that would go unseen.
        pointer.Press(at);
        yield return null;
        pointer.Release();
        yield return null;
    }

    private IEnumerator CameraSettled()
    {
        var brain = Camera.Main!.GetComponent<CameraBrain>()!;
        yield return Until(() => !ViewController.Instance._isTransitioning && !brain.IsBlending, "the camera");
    }

    private static IEnumerator Frames(int count)
    {
        for (var i = 0; i < count; i++) yield return null;
    }

    private IEnumerator Until(Func<bool> condition, string what, int frames = PatienceFrames)
    {
        // Tests before the first wait, so a condition that already holds costs no frame; the test
        // after the loop still accepts one met on the last frame.
        for (var i = 0; i < frames && !condition(); i++) yield return null;
        if (!condition()) Fail("waited in vain for " + what);
    }

    /// <summary>For what the game does in real time, not in frames: the level number goes up 10 ms after a win.</summary>
    private IEnumerator UntilRealTime(Func<bool> condition, string what)
    {
        var clock = System.Diagnostics.Stopwatch.StartNew();
        while (!condition() && clock.Elapsed < RealTimePatience) yield return null;
        if (!condition()) Fail("waited in vain for " + what);
    }

    /// <summary>
    /// Keeps the first reason, since later waits may fail only because of it.
    /// </summary>
    private void Fail(string why) => run.Failure ??= why;
}
