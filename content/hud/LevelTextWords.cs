using Hearth;
using Orvane.Managers;
using Orvane.Scriptable;
using Orvane.Utility;

namespace Hotplate.Content;

/// <summary>
/// Gives the level pill's <see cref="LevelText"/> the words around the number in the language of the moment ("Level 5",
/// "Ур. 5"), and on a change of language has it show the level it was last given again, in the new words.
/// </summary>
public sealed class LevelTextWords : Component, ILoad
{
    [NotCopied] private Words? words;
    [NotCopied] private Action? changed;
    [NotCopied] private TVariable? shown;

    protected override void Awake() => Apply();

    protected override void OnEnable()
    {
        changed ??= Changed;
        words = Words.Current;
        words.Changed += changed;
    }

    protected override void OnDisable()
    {
        if (words is not null) words.Changed -= changed;
    }

    public void OnLoad(TVariable variable) => shown = variable;

    private void Changed()
    {
        var text = Apply();
        if (shown is { } level) text.OnLoad(level);
    }

    private LevelText Apply()
    {
        var text = GetComponent<LevelText>()!;
        var phrase = HudText.Level.Text;
        var at = phrase.IndexOf("{0}", StringComparison.Ordinal);
        (text.prefix, text.suffix) = at < 0 ? (phrase + " ", "") : (phrase[..at], phrase[(at + 3)..]);
        return text;
    }
}
