using System.Numerics;
using Hearth;

namespace Hotplate.Content;

/// <summary>
/// The end screen's stars come in one at a time as the accuracy count passes each one's share, each with a punch and
/// its chime, instead of all at once before the count has got there. Only the stars the level earned come in.
/// </summary>
public sealed class EndStarReveal : Component
{
    private static readonly Vector3 Punch = new(0.35f);

    public AccuracyObject accuracy = null!;
    /// <summary>The end screen's stars with their lit images, in order.</summary>
    public Transform[] stars = [];
    public GameObject[] litStars = [];
    /// <summary>The share of the count at which each star comes in.</summary>
    public float[] shares = [];
    [NotCopied] private bool[] waiting = [];
    [NotCopied] private Action<float>? counted;

    protected override void OnEnable()
    {
        if (waiting.Length != litStars.Length) waiting = new bool[litStars.Length];
        for (var i = 0; i < litStars.Length; i++)
        {
            waiting[i] = litStars[i].ActiveSelf;
            litStars[i].SetActive(false);
        }
        counted ??= Counted;
        accuracy.shownDo += counted;
    }

    // A punch still running when the screen goes would carry into the next level's start.
    protected override void OnDisable()
    {
        accuracy.shownDo -= counted;
        foreach (var star in stars) Tween.Complete(star);
    }

    private void Counted(float shown)
    {
        for (var i = 0; i < waiting.Length; i++)
        {
            if (!waiting[i] || shown < shares[i]) continue;
            waiting[i] = false;
            litStars[i].SetActive(true);
            stars[i].TweenPunchScale(Punch, 0.3f, 8, 1f);
            GameSounds.Play(Cues.StarChime, pitch: ActionSounds.StarPitches[Math.Min(i, ActionSounds.StarPitches.Length - 1)]);
        }
    }
}
