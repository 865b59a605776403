using System.Collections;
using System.Numerics;
using Hearth;

/// <summary>
/// A sprite that blinks, slowly and then twice as fast, grows a little and removes itself. Whoever starts
/// <see cref="StartAnimate"/> on the object sets <see cref="OnComplete"/> to hear the end.
/// </summary>
public sealed class BurnProgressDisplay : Component
{
    private const int SlowToggles = 10;
    private const int FastToggles = 20;
    private const float Steps = 30f;
    private static readonly Vector3 Growth = new(0.1f, 0.1f, 0.1f);

    public float playTime;
    public SpriteRenderer spriteRenderer = null!;
    public Action? OnComplete;

    /// <summary>The blinking takes 4/3 of <paramref name="duration"/> after <paramref name="delay"/>; the sprite ends visible.</summary>
    public IEnumerator StartAnimate(float delay, float duration)
    {
        spriteRenderer = GetComponent<SpriteRenderer>()!;
        spriteRenderer.Enabled = false;
        yield return Wait.Seconds(delay);
        for (var i = 0; i < SlowToggles; i++)
        {
            spriteRenderer.Enabled = !spriteRenderer.Enabled;
            yield return Wait.Seconds(duration / Steps * 2f);
        }
        for (var i = 0; i < FastToggles; i++)
        {
            spriteRenderer.Enabled = !spriteRenderer.Enabled;
            yield return Wait.Seconds(duration / Steps);
        }
        spriteRenderer.Enabled = true;
        Transform.TweenScale(Growth, 0.3f).SetRelative().SetEase(Ease.InSine).OnComplete(() =>
        {
            Destroy(GameObject);
            OnComplete?.Invoke();
        });
    }
}
