using Hearth;

/// <summary>The end screen's accuracy: the rating fills the image over 0.8 s and the text follows as "%75\nAccuracy".</summary>
public sealed class AccuracyObject : Component
{
    private const float FillTime = 0.8f;

    public Image filled = null!;
    public TextLabel text = null!;
    // A fill still running from an earlier showing would fight the new one from 0.
    [NotCopied] private Tween fill;

    protected override void OnEnable()
    {
        fill.Kill();
        filled.FillAmount = 0f;
        fill = filled.TweenFill(StarRatingController.Instance.Rating, FillTime).SetEase(Ease.Linear).OnUpdate(UpdateText);
    }

    public void UpdateText() => text.Text = "%" + (filled.FillAmount * 100f).ToString("F0") + "\nAccuracy";
}
