using Hearth;
using Orvane.Managers;
using Orvane.Utility;

namespace Hotplate.Content;

/// <summary>
/// Gives the level pill's <see cref="LevelText"/> the words around the number in the language of the moment ("Level 5",
/// "5. Seviye"), and on a change of language has it show the current level again in the new words.
/// </summary>
public sealed class LevelTextWords : Component
{
    [NotCopied] private Words? words;
    [NotCopied] private Action? changed;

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

    private void Changed()
    {
        var text = Apply();
        if (text.active && LevelManager.Instance is { } levels) text.OnLoad(levels.CurrentLevelVariable);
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
