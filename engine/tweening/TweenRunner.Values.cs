/*
 * Reads a tween's start value from its animated object, settles its end value and writes blended
 * values back. Begin must run before Apply, which blends the From and To settled there; Begin may
 * also turn the slot into a Timer, which Apply ignores. Values travel as Vector4: scalars in X,
 * vectors in XYZ, colours and quaternions in all four. Kind alone picks the type Animated is cast
 * to, without a runtime check, so the two must agree.
 */
using System.Numerics;
using System.Runtime.CompilerServices;

namespace Hearth;

public sealed partial class TweenRunner
{
    /// <summary>Takes the start value from the animated object and settles the end value (offsets become absolute when relative).</summary>
    private static void Begin(ref TweenSlot s)
    {
        s.Began = true;
        switch (s.Kind)
        {
            case TweenKind.MoveWorld: s.From = AsVector4(Unsafe.As<Transform>(s.Animated!).Position); break;
            case TweenKind.MoveLocal: s.From = AsVector4(Unsafe.As<Transform>(s.Animated!).LocalPosition); break;
            case TweenKind.MoveWorldY: s.From = new Vector4(Unsafe.As<Transform>(s.Animated!).Position.Y, 0, 0, 0); break;
            case TweenKind.ScaleLocal:
            case TweenKind.PunchScale: s.From = AsVector4(Unsafe.As<Transform>(s.Animated!).LocalScale); break;
            case TweenKind.MaterialColor: s.From = Unsafe.As<Material>(s.Animated!).Color.ToVector4(); break;
            case TweenKind.SpriteColor: s.From = Unsafe.As<SpriteRenderer>(s.Animated!).Color.ToVector4(); break;
            case TweenKind.GraphicColor: s.From = Unsafe.As<Graphic>(s.Animated!).Color.ToVector4(); break;
            case TweenKind.ImageFill: s.From = new Vector4(Unsafe.As<Image>(s.Animated!).FillAmount, 0, 0, 0); break;
            case TweenKind.RotateWorld:
                var from = Unsafe.As<Transform>(s.Animated!).Rotation;
                // To arrives as Euler degrees and is overwritten with a quaternion below, so a
                // second Begin on this slot would misread it.
                var turn = Euler.ToRotation(new Vector3(s.To.X, s.To.Y, s.To.Z));
                s.From = AsVector4(from);
                // With the turn on the left, a relative rotation is applied after the current one,
                // about world axes.
                s.To = AsVector4(s.Relative ? Quaternion.Normalize(turn * from) : turn);
                // Cleared so that the addition below does not add the start quaternion to an end
                // that is already absolute.
                s.Relative = false;
                break;
            case TweenKind.Timer: return;
        }
        // From (1, 2, 0) with offset (0, 3, 0) ends at (1, 5, 0). A punch keeps its offset,
        // because Apply adds it to From.
        if (s.Relative && s.Kind != TweenKind.PunchScale) s.To += s.From;
        // A tween to the value already there changes nothing, not even when something else moves the value meanwhile.
        if (s.Kind == TweenKind.PunchScale ? s.To == Vector4.Zero : s.To == s.From) s.Kind = TweenKind.Timer;
    }

    private static void Apply(ref TweenSlot s, float e)
    {
        switch (s.Kind)
        {
            case TweenKind.Timer: return;
            case TweenKind.MoveWorld: Unsafe.As<Transform>(s.Animated!).Position = AsVector3(Vector4.Lerp(s.From, s.To, e)); return;
            case TweenKind.MoveLocal: Unsafe.As<Transform>(s.Animated!).LocalPosition = AsVector3(Vector4.Lerp(s.From, s.To, e)); return;
            case TweenKind.MoveWorldY:
                var t = Unsafe.As<Transform>(s.Animated!);
                // X and Z are read afresh at each step, so changes made to them by other code
                // survive.
                var p = t.Position;
                t.Position = new Vector3(p.X, s.From.X + (s.To.X - s.From.X) * e, p.Z);
                return;
            case TweenKind.ScaleLocal: Unsafe.As<Transform>(s.Animated!).LocalScale = AsVector3(Vector4.Lerp(s.From, s.To, e)); return;
            case TweenKind.PunchScale: Unsafe.As<Transform>(s.Animated!).LocalScale = AsVector3(s.From + s.To * Punch(e, s.Vibrato, s.Elasticity)); return;
            // Slerp takes the shorter arc, so a relative turn of 270 degrees plays as 90 the other
            // way.
            case TweenKind.RotateWorld: Unsafe.As<Transform>(s.Animated!).Rotation = Quaternion.Slerp(AsQuaternion(s.From), AsQuaternion(s.To), e); return;
            case TweenKind.MaterialColor: Unsafe.As<Material>(s.Animated!).Color = AsColor(Vector4.Lerp(s.From, s.To, e)); return;
            case TweenKind.SpriteColor: Unsafe.As<SpriteRenderer>(s.Animated!).Color = AsColor(Vector4.Lerp(s.From, s.To, e)); return;
            case TweenKind.GraphicColor: Unsafe.As<Graphic>(s.Animated!).Color = AsColor(Vector4.Lerp(s.From, s.To, e)); return;
            case TweenKind.ImageFill: Unsafe.As<Image>(s.Animated!).FillAmount = s.From.X + (s.To.X - s.From.X) * e; return;
        }
    }

    /// <summary>
    /// The punch's share at eased time <paramref name="e"/>: <paramref name="vibrato"/> swings that die away linearly,
    /// with the swings back past the base scaled by <paramref name="elasticity"/>. Zero at both ends.
    /// </summary>
    internal static float Punch(float e, int vibrato, float elasticity)
    {
        if (e >= 1f) return 0f;
        // Each swing is half a sine wave. With vibrato 2 and elasticity 0.5, e = 0.25 gives 1 *
        // 0.75 = 0.75, and e = 0.75 gives -1 * 0.5 * 0.25 = -0.125.
        var swing = MathF.Sin(e * Math.Max(1, vibrato) * MathF.PI);
        if (swing < 0) swing *= Math.Clamp(elasticity, 0f, 1f);
        return swing * (1f - e);
    }

    /// <summary>
    /// W is 0 here and in the end values TweenExtensions builds from vectors, so Begin's equality
    /// test rests on X, Y and Z.
    /// </summary>
    private static Vector4 AsVector4(Vector3 v) => new(v, 0);
    private static Vector4 AsVector4(Quaternion q) => new(q.X, q.Y, q.Z, q.W);
    private static Vector3 AsVector3(Vector4 v) => new(v.X, v.Y, v.Z);
    private static Quaternion AsQuaternion(Vector4 v) => new(v.X, v.Y, v.Z, v.W);
    private static Color AsColor(Vector4 v) => new(v.X, v.Y, v.Z, v.W);
}
