using System.Text;
using Hearth;

namespace Hotplate.Content;

/// <summary>
/// Keeps the level file in play current while its designer edits it: a few times a second it reads the file again; a
/// good new version reloads the game scene with it, a damaged one is logged and shown on the banner while the last good
/// version plays on. A version that plays but has problems the level check names shows them on the banner too. The
/// banner's own words follow a change of language; the faults stay as the level check words them.
/// </summary>
public sealed class LevelFileWatcher : Component
{
    public const float PollSeconds = 0.5f;
    private const int LineLength = 60;
    private const int ProblemLines = 3;
    private const float LinePixels = 32f;

    public LevelFileSession session = null!;
    public GameObject banner = null!;
    public TextLabel bannerText = null!;
    /// <summary>Says where the banner's top edge stands in the screen's current shape.</summary>
    public HudReflow reflow = null!;
    private float sincePoll;
    [NotCopied] private Words? words;
    [NotCopied] private Action? reword;

    protected override void Start()
    {
        if (session.Fault is null)
            foreach (var problem in session.Problems) Log.Warn($"Level file '{session.Path}': {problem}");
        Show();
        reword ??= Show;
        words = Words.Current;
        words.Changed += reword;
    }

    protected override void OnDestroy()
    {
        if (words is not null) words.Changed -= reword;
    }

    protected override void Update()
    {
        sincePoll += Time.UnscaledDeltaTime;
        if (sincePoll < PollSeconds) return;
        sincePoll = 0f;
        if (!session.Refresh()) return;
        if (session.Fault is { } fault)
        {
            Log.Error(fault.Message + "; the last good version plays on.");
            Show();
            return;
        }
        Log.Info($"Level file '{session.Path}' changed; playing the new version.");
        World.Current.Scenes.Load(GoToGameScene.GameSceneIndex);
    }

    private void Show()
    {
        var file = Path.GetFileName(session.Path);
        var problems = session.Problems;
        banner.SetActive(session.Fault is not null || problems.Count > 0);
        if (session.Fault is { } fault)
        {
            Say($"{LevelBannerText.Fault.Format(file)}\n{Wrapped(fault.Fault)}\n{LevelBannerText.StillPlaying}");
            return;
        }
        if (problems.Count == 0) return;
        var text = new StringBuilder(LevelBannerText.Problems.Format(file));
        foreach (var problem in problems.Take(ProblemLines)) text.Append('\n').Append(Wrapped("- " + problem));
        if (problems.Count > ProblemLines) text.Append('\n').Append(LevelBannerText.More.Format(problems.Count - ProblemLines));
        Say(text.ToString());
    }

    // The banner grows down from the top of the screen by as many lines as it says.
    private void Say(string text)
    {
        bannerText.Text = text;
        var lines = text.Count(c => c == '\n') + 1;
        var panel = banner.GetComponent<RectTransform>()!;
        var size = new System.Numerics.Vector2(panel.Size.X, 24f + lines * LinePixels);
        panel.Size = size;
        var top = reflow.Spots.LevelFileBanner;
        panel.AnchoredPosition = new System.Numerics.Vector2(top.X, top.Y - size.Y / 2f);
        bannerText.RectTransform.Size = size - new System.Numerics.Vector2(36f, 12f);
    }

    // Labels break lines only at "\n": long faults are wrapped at spaces here.
    private static string Wrapped(string text)
    {
        var wrapped = new StringBuilder();
        var line = 0;
        foreach (var word in text.Split(' '))
        {
            if (line > 0 && line + 1 + word.Length > LineLength)
            {
                wrapped.Append('\n');
                line = 0;
            }
            else if (line > 0)
            {
                wrapped.Append(' ');
                line++;
            }
            wrapped.Append(word);
            line += word.Length;
        }
        return wrapped.ToString();
    }
}
