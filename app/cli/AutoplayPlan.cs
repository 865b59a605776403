namespace Hotplate.App;

/// <summary>The outcomes the built-in player aims for, level after level; the last one repeats.</summary>
public sealed record AutoplayPlan(IReadOnlyList<bool> Wins)
{
    /// <summary>Reads "win,lose,win"; null with a reason when the text is not such a list.</summary>
    public static AutoplayPlan? Parse(string text, out string? error)
    {
        var wins = new List<bool>();
        foreach (var raw in text.Split(','))
        {
            var word = raw.Trim().ToLowerInvariant();
            if (word == "win") wins.Add(true);
            else if (word == "lose") wins.Add(false);
            else
            {
                error = word.Length == 0
                    ? $"The autoplay plan '{text}' has an empty entry; write a comma-separated list of 'win' and 'lose'."
                    : $"The autoplay plan has '{raw.Trim()}'; each entry must be 'win' or 'lose'.";
                return null;
            }
        }
        error = null;
        return new AutoplayPlan(wins);
    }

    /// <summary>Whether the player aims to win the level played <paramref name="index"/>th (from 0).</summary>
    public bool WinsAt(int index) => Wins[Math.Min(index, Wins.Count - 1)];
}
