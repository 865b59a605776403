using System.Text;
using Hearth;

namespace Hotplate.Content;

/// <summary>
/// Keeps the level file in play current while its designer edits it: a few times a second it reads the file again; a
/// good new version reloads the game scene with it, a damaged one is logged and shown on the banner while the last good
/// version plays on.
/// </summary>
public sealed class LevelFileWatcher : Component
{
    public const float PollSeconds = 0.5f;
    private const int LineLength = 46;

    public LevelFileSession session = null!;
    public GameObject banner = null!;
    public TextLabel bannerText = null!;
    private float sincePoll;

    protected override void Start() => Show(session.Fault);

    protected override void Update()
    {
        sincePoll += Time.UnscaledDeltaTime;
        if (sincePoll < PollSeconds) return;
        sincePoll = 0f;
        if (!session.Refresh()) return;
        if (session.Fault is { } fault)
        {
            Log.Error(fault.Message + "; the last good version plays on.");
            Show(fault);
            return;
        }
        Log.Info($"Level file '{session.Path}' changed; playing the new version.");
        World.Current.Scenes.Load(GoToGameScene.GameSceneIndex);
    }

    private void Show(LevelFileException? fault)
    {
        banner.SetActive(fault is not null);
        if (fault is not null)
            bannerText.Text = $"{Path.GetFileName(fault.FilePath)} has a fault:\n{Wrapped(fault.Fault)}\nStill playing the last good version.";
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
