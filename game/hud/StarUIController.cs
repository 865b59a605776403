/*
 * Takes the rating that StarRatingController passes to UpdateUI and pushes it in one pass to the
 * fill, the effect and both sets of stars. Each star is judged against its own threshold in
 * starPoses, which StarRatingController and WinCoinAward read too. The number lit is kept between
 * calls to tell newly reached stars, and go-out punches outlive the call, so they are counted per
 * star.
 */
using System.Numerics;
using Hearth;
using Orvane.Managers;
using Orvane.Utility;

/// <summary>
/// The in-game star bar: the fill, the effect riding on its end and the star markers along it, with the end-screen
/// stars kept in step.
/// </summary>
public sealed class StarUIController : Singleton<StarUIController>, IPlay, IEnd
{
    private const string FillId = "starFill";
    private static readonly Vector3 StarPunch = new(0.1f, 0.1f, 0.1f);

    public GameObject inGameStarsPanel = null!;
    public Image filled = null!;
    public GameObject starsParticle = null!;
    public Transform[] stars = [];
    /// <summary>
    /// Matched by index with stars and endStars, so neither may be shorter than stars; thresholds
    /// must rise for RaiseStarLit to name the right star.
    /// </summary>
    public float[] starPoses = [];
    public Transform[] endStars = [];
    // Go-out punches still running per star; a star lit again meanwhile drops them, or they would switch it off.
    [NotCopied] private int[] fading = [];
    [NotCopied] private int litStars;

    public void UpdateUI(float value)
    {
        Tween.Complete(FillId);
        filled.TweenFill(value, 0.1f).SetEase(Ease.Linear).SetId(FillId);
        UpdateParticlePos(value);
        UpdateStars(value);
    }

    /// <summary>Bound to the cook button.</summary>
    public void CookStarted() => inGameStarsPanel.SetActive(false);

    public void OnPlay() => UIManager.Instance.OpenStarUI(true);

    public void OnEnd()
    {
    }

    private void UpdateParticlePos(float value)
    {
        starsParticle.SetActive(value != 0f);
        var halfWidth = filled.RectTransform.Width / 2f;
        // With a width of 200, 0.75 gives x = 50, and a value above 1 stays at 100.
        var x = float.Lerp(-halfWidth, halfWidth, Math.Clamp(value, 0f, 1f));
        var t = starsParticle.Transform;
        t.LocalPosition = t.LocalPosition with { X = x };
    }

    private void UpdateStars(float value)
    {
        if (fading.Length != stars.Length) fading = new int[stars.Length];
        var litNow = 0;
        for (var i = 0; i < stars.Length; i++)
        {
            var lit = value >= starPoses[i];
            if (lit) litNow++;
            ActivateStar(i, lit);
            endStars[i].GetChild(0).GameObject.SetActive(lit);
        }
        // Going from one lit star to three raises 1 and 2; a fall raises nothing but lowers
        // litStars, so a regained star is signalled again.
        for (var s = litStars; s < litNow; s++) GameSignals.Current.RaiseStarLit(s);
        litStars = litNow;
    }

    private void ActivateStar(int index, bool isActive)
    {
        var s = GetActiveStar(stars[index]);
        if (isActive)
        {
            if (s.ActiveInHierarchy && fading[index] == 0) return;
            if (fading[index] > 0)
            {
                Tween.Kill(s.Transform);
                fading[index] = 0;
                s.Transform.LocalScale = Vector3.One;
            }
            s.SetActive(true);
            s.Transform.TweenPunchScale(StarPunch, 0.1f, 10, 1f).OnComplete(() => s.Transform.LocalScale = Vector3.One);
        }
        else
        {
            // Reached on every update while the star is unlit, even if already off, so punches can
            // overlap and a flag would not do.
            fading[index]++;
            s.Transform.TweenPunchScale(-StarPunch, 0.1f, 10, 1f).OnComplete(() =>
            {
                fading[index]--;
                s.SetActive(false);
            });
        }
    }

    private static GameObject GetActiveStar(Transform t) => t.GetChild(1).GameObject;
}
