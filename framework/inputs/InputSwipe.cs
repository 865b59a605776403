using System.Numerics;
using Hearth;

namespace Orvane.Inputs;

/// <summary>
/// A swipe named by its direction. <see cref="swipes"/> divides the circle into equal sectors in clockwise order, the
/// first starting at −<see cref="addedRotation"/> degrees (0 is straight up, 90 right). The drag's angle picks the sector;
/// its <see cref="Swipe.swipeName"/> is the signal. Reported on release, or with <see cref="InitializeIfOverGap"/> as soon
/// as the drag reaches <see cref="maxInputGap"/>, at most once per press.
/// </summary>
public sealed class InputSwipe : InputBase
{
    /// <summary>Report during the press once the drag reaches <see cref="maxInputGap"/>, instead of on release.</summary>
    public bool InitializeIfOverGap;

    /// <summary>Degrees subtracted from every sector's start: positive values turn the sectors counter-clockwise.</summary>
    public float addedRotation;

    /// <summary>Shortest drag reported, in screen pixels.</summary>
    public float minInputGap;

    /// <summary>Drag length, in screen pixels, of the early report; in release mode, the length at which the drag's reference point jumps to the pointer.</summary>
    public float maxInputGap;

    /// <summary>Kept for editors; the swipe logic does not read it.</summary>
    public float thickness = 25f;

    /// <summary>Kept for editors; the swipe logic does not read it.</summary>
    public float _radius = 1f;

    /// <summary>The directions, one sector each, clockwise from the first. Should hold at least one entry.</summary>
    public List<Swipe> swipes = new();

    private bool canGet;
    // (0, 0) stands for "no press recorded".
    private Vector2 inputStartPos;
    private Vector2 delta;

    // Degrees per sector, despite the name.
    private float radian => swipes.Count == 0 ? 360f : 360f / swipes.Count;

    public override void Execute()
    {
        var pointer = World.Current.Pointer;
        if (pointer.Down)
        {
            isPressed = true;
            canGet = true;
            inputStartPos = pointer.Position;
        }
        if (pointer.Held && canGet)
        {
            isPressed = true;
            delta = pointer.Position - inputStartPos;
            var length = delta.Length();
            if (InitializeIfOverGap)
            {
                if (length >= maxInputGap)
                {
                    ReturnSwipe();
                    isPressed = false;
                    canGet = false;
                }
            }
            else if (length >= maxInputGap)
            {
                // Only the drag's last stretch counts on release.
                inputStartPos += delta;
            }
        }
        if (pointer.Up && inputStartPos.LengthSquared() >= 1e-10f && !InitializeIfOverGap && canGet)
        {
            ReturnSwipe();
            inputStartPos = Vector2.Zero;
            isPressed = false;
            canGet = false;
        }
    }

    /// <summary>The angle of (<paramref name="x"/>, <paramref name="y"/>) in degrees clockwise from straight up, from 0 to 360.</summary>
    public float FindDegree(float x, float y)
    {
        var a = MathF.Atan2(x, y) / MathF.PI * 180f;
        if (a < 0) a += 360f;
        return a;
    }

    private void ReturnSwipe()
    {
        if (delta.Length() < minInputGap || OnInput is null) return;
        var angle = FindDegree(delta.X, delta.Y);
        if (GetSwipeInRadian(angle) is { } swipe) Raise(swipe.swipeName);
        else Log.Warn($"Swipe input '{Name}' has no directions to report a swipe with.");
    }

    // The first entry whose sector holds the angle (on a shared boundary the earlier one); the first entry when none does.
    private Swipe? GetSwipeInRadian(float _angle)
    {
        for (var i = 0; i < swipes.Count; i++)
        {
            var start = StartAngle(swipes[i].swipeName);
            if (start <= _angle && _angle <= start + radian) return swipes[i];
        }
        return swipes.Count > 0 ? swipes[0] : null;
    }

    // A name's sector is that of its first entry, so a repeated name is never reported for its own sector.
    private float StartAngle(string _name)
    {
        for (var i = 0; i < swipes.Count; i++)
            if (swipes[i].swipeName == _name) return radian * i - addedRotation;
        return 0f;
    }
}
