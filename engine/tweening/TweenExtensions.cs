using System.Numerics;

namespace Hearth;

/// <summary>Starts tweens on the current world's <see cref="TweenRunner"/>; each returns a handle for further setup.</summary>
public static class TweenExtensions
{
    /// <summary>Moves the world position to <paramref name="to"/>.</summary>
    public static Tween TweenMove(this Transform transform, Vector3 to, float duration) => Start(TweenKind.MoveWorld, transform, to, duration);

    public static Tween TweenLocalMove(this Transform transform, Vector3 to, float duration) => Start(TweenKind.MoveLocal, transform, to, duration);

    /// <summary>Moves only the world height, leaving x and z to whatever else moves them.</summary>
    public static Tween TweenMoveY(this Transform transform, float y, float duration) => Start(TweenKind.MoveWorldY, transform, new Vector3(y, 0, 0), duration);

    /// <summary>Scales locally to <paramref name="to"/>. A tween to the scale already there is a plain timer.</summary>
    public static Tween TweenScale(this Transform transform, Vector3 to, float duration) => Start(TweenKind.ScaleLocal, transform, to, duration);

    public static Tween TweenScale(this Transform transform, float to, float duration) => Start(TweenKind.ScaleLocal, transform, new Vector3(to), duration);

    /// <summary>Swings the local scale out by <paramref name="punch"/> and back, <paramref name="vibrato"/> times, ending exactly at the scale it started from.</summary>
    public static Tween TweenPunchScale(this Transform transform, Vector3 punch, float duration, int vibrato = 10, float elasticity = 1f) =>
        Start(TweenKind.PunchScale, transform, punch, duration).SetPunch(vibrato, elasticity);

    /// <summary>Turns the world rotation to the given Euler angles (degrees), the short way round.</summary>
    public static Tween TweenRotate(this Transform transform, Vector3 eulerAngles, float duration) => Start(TweenKind.RotateWorld, transform, eulerAngles, duration);

    /// <summary>Blends the material's main colour.</summary>
    public static Tween TweenColor(this Material material, Color to, float duration) => Start(TweenKind.MaterialColor, material, to.ToVector4(), duration);

    public static Tween TweenColor(this SpriteRenderer sprite, Color to, float duration) => Start(TweenKind.SpriteColor, sprite, to.ToVector4(), duration);

    /// <summary>Blends the colour of a UI image or text label.</summary>
    public static Tween TweenColor(this Graphic graphic, Color to, float duration) => Start(TweenKind.GraphicColor, graphic, to.ToVector4(), duration);

    public static Tween TweenFill(this Image image, float to, float duration) => Start(TweenKind.ImageFill, image, new Vector4(to, 0, 0, 0), duration);

    private static Tween Start(TweenKind kind, EngineObject target, Vector3 to, float duration) => Start(kind, target, new Vector4(to, 0), duration);

    private static Tween Start(TweenKind kind, EngineObject target, Vector4 to, float duration)
    {
        ArgumentNullException.ThrowIfNull(target);
        return World.Current.Tweens.Start(kind, target, to, duration);
    }
}
