using Hearth;
using Orvane.Managers;
using Orvane.Scriptable;

namespace Hotplate.Content;

/// <summary>
/// One-line hints for the new things of a kitchen, each shown once in the whole game, the first time its thing
/// appears, and remembered in the save ("String|Hints", the keys seen). One at a time, for a few seconds each (a tap on
/// the line sends it away sooner), with a hand on its subject where that helps; only while the player can act (from
/// play until cooking starts, with no panel open). The first level is taught by its hands and has no hints.
/// </summary>
public sealed class HintBoard : Component, IPlay, IEnd
{
    public const string SaveName = "Hints";
    public const float ShowSeconds = 5f;
    private const float FirstDelay = 0.6f;
    private const float Gap = 0.5f;
    private const char Separator = '|';

    public GameData gameData = null!;
    public GameObject board = null!;
    public InputWords line = null!;
    public TutorialHand hand = null!;
    [NotCopied] private readonly List<Hint> waiting = new();
    [NotCopied] private Hint? showing;
    [NotCopied] private float clock;
    [NotCopied] private Action? cookingStarted;

    /// <summary>The hint on the screen now, if any.</summary>
    public Hint? Showing => board.ActiveSelf ? showing : null;

    protected override void OnEnable()
    {
        cookingStarted ??= Clear;
        GameSignals.Current.CookingStarted += cookingStarted;
    }

    protected override void OnDisable() => GameSignals.Current.CookingStarted -= cookingStarted;

    public void OnPlay()
    {
        Clear();
        if (LevelManager.Instance.LevelIndex <= 1) return;
        var seen = Seen();
        var news = KitchenNews.Of(FindAllOfType<PotPlace>(), FindAllOfType<Selectable>(), SelectionReciever.Instance.selectionCam);
        waiting.AddRange(news.Where(h => !seen.Contains(h.Key)));
        clock = -FirstDelay;
    }

    public void OnEnd() => Clear();

    /// <summary>Sends the hint on the screen away.</summary>
    public void Dismiss()
    {
        if (showing is not null) clock = ShowSeconds;
    }

    protected override void Update()
    {
        if (showing is null && waiting.Count == 0) return;
        var canShow = !World.Current.Modals.AnyOpen;
        Display(canShow ? showing : null);
        if (!canShow) return;
        clock += Time.DeltaTime;
        if (showing is null)
        {
            if (clock < 0f) return;
            showing = waiting[0];
            waiting.RemoveAt(0);
            Remember(showing.Key);
            clock = 0f;
            Display(showing);
        }
        else if (clock >= ShowSeconds)
        {
            showing = null;
            clock = -Gap;
            Display(null);
        }
    }

    private void Clear()
    {
        waiting.Clear();
        showing = null;
        Display(null);
    }

    private void Display(Hint? hint)
    {
        if (board.ActiveSelf != hint is not null) board.SetActive(hint is not null);
        var pointing = hint?.Target is not null;
        if (hand.GameObject.ActiveSelf != pointing) hand.GameObject.SetActive(pointing);
        if (hint is null) return;
        if (!ReferenceEquals(line.Phrase, hint.Line)) line.Phrase = hint.Line;
        hand.given = hint.Target;
    }

    private HashSet<string> Seen() =>
        gameData.HasKey(SaveName) && gameData.GetValueOf(SaveName) is string keys ? keys.Split(Separator).ToHashSet() : [];

    private void Remember(string key)
    {
        var seen = Seen();
        if (!seen.Add(key)) return;
        var keys = string.Join(Separator, seen.Order(StringComparer.Ordinal));
        if (gameData.HasKey(SaveName)) gameData.SetSave(SaveName, keys);
        else gameData.AddSaveValue(new TVariable(SaveName, TVariable.VariableType.String, keys));
    }
}
