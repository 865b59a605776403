using Hearth;

/// <summary>A sprite that rises one unit and fades out over <see cref="playTime"/>, then removes its object.</summary>
public sealed class CookProgressDisplay : Component
{
    private const float FadeDelay = 0.1f;
    private static readonly Color Transparent = new(1f, 1f, 1f, 0f);

    public float playTime;

    protected override void Start()
    {
        Transform.TweenMoveY(1f, playTime).SetRelative();
        GetComponent<SpriteRenderer>()!.TweenColor(Transparent, playTime - FadeDelay).SetDelay(FadeDelay)
            .OnComplete(() => Destroy(GameObject));
    }
}
