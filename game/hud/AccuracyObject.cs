using Hearth;

/// <summary>
/// The end screen's accuracy: the rating fills the image over 0.8 s and the text follows as "75%\nAccuracy" (the
/// percentage in the language's own form, through <see cref="format"/>).
/// </summary>
public sealed class AccuracyObject : Component
{
    private const float FillTime = 0.8f;

    public Image filled = null!;
    public TextLabel text = null!;
    /// <summary>The text for a whole percentage, {0}.</summary>
    public string format = "{0}%\nAccuracy";
    /// <summary>Called with the fill shown, each time the count moves on.</summary>
    public Action<float>? shownDo;
    // A fill still running from an earlier showing would fight the new one from 0.
    [NotCopied] private Tween fill;
    [NotCopied] private int shownPercent = -1;

    protected override void OnEnable()
    {
        fill.Kill();
        filled.FillAmount = 0f;
        shownPercent = -1;
        fill = filled.TweenFill(StarRatingController.Instance.Rating, FillTime).SetEase(Ease.Linear).OnUpdate(UpdateText);
    }

    /// <summary>Shows the fill as a whole percentage; the text is built only when that number changes.</summary>
    public void UpdateText()
    {
        // Half away from zero, as the number was always rounded.
        shownDo?.Invoke(filled.FillAmount);
        var percent = (int)MathF.Round(filled.FillAmount * 100f, MidpointRounding.AwayFromZero);
        if (percent == shownPercent) return;
        shownPercent = percent;
        text.Text = string.Format(format, percent);
    }
}
