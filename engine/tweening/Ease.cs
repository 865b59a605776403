namespace Hearth;

/// <summary>The curve a tween's progress follows; <see cref="Tween.DefaultEase"/> unless set.</summary>
public enum Ease
{
    Linear,
    InSine,
    OutSine,
    InQuad,
    OutQuad,
    InCirc,
}

/// <summary>Evaluates an <see cref="Ease"/> at a progress from 0 to 1; every curve runs from 0 to 1.</summary>
public static class Easing
{
    public static float Evaluate(Ease ease, float t) => ease switch
    {
        Ease.InSine => 1f - MathF.Cos(t * MathF.PI / 2f),
        Ease.OutSine => MathF.Sin(t * MathF.PI / 2f),
        Ease.InQuad => t * t,
        Ease.OutQuad => t * (2f - t),
        Ease.InCirc => 1f - MathF.Sqrt(MathF.Max(0f, 1f - t * t)),
        _ => t,
    };
}
