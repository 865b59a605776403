using System.Numerics;
using Hearth;

/// <summary>Sweeps its object across an interface element from left to right each time it is shown.</summary>
public sealed class ShineEffect : Component
{
    private const float SweepTime = 0.5f;

    public readonly float starPos = -550f;
    public readonly float endPos = 1550f;
    // A sweep still running from an earlier showing would fight the new one.
    [NotCopied] private Tween sweep;

    protected override void OnEnable() => StartAnimate();

    public void StartAnimate()
    {
        sweep.Kill();
        Transform.LocalPosition = new Vector3(starPos, 0f, 0f);
        sweep = Transform.TweenLocalMove(new Vector3(endPos, 0f, 0f), SweepTime).SetEase(Ease.Linear);
    }
}
