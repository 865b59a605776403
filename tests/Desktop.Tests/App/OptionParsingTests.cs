/*
 * Calls the parsers for autoplay plans and window sizes directly, without building a command or
 * launching anything. Both return null for text they refuse and give the reason through an out
 * parameter.
 */
using Hotplate.App;

namespace Desktop.Tests;

public sealed class OptionParsingTests
{
    /// <summary>
    /// Letter case and spaces around an entry make no difference: ' Lose , WIN ' reads as a loss
    /// and then a win.
    /// </summary>
    [Theory]
    [InlineData("win", new[] { true })]
    [InlineData("win,lose,win", new[] { true, false, true })]
    [InlineData(" Lose , WIN ", new[] { false, true })]
    public void Plans_read_as_lists_of_outcomes(string text, bool[] wins)
    {
        Assert.Equal(wins, AutoplayPlan.Parse(text, out var error)!.Wins);
        Assert.Null(error);
    }

    [Theory]
    [InlineData("win,draw", "'draw'")]
    [InlineData("win,,lose", "empty entry")]
    [InlineData("", "empty entry")]
    public void Bad_plans_say_what_is_wrong(string text, string said)
    {
        Assert.Null(AutoplayPlan.Parse(text, out var error));
        Assert.Contains(said, error);
    }

    [Fact]
    public void The_last_outcome_of_a_plan_repeats()
    {
        var plan = AutoplayPlan.Parse("lose,win", out _)!;

        // Asks a two-entry plan for indexes 0 to 3. Index 0 loses and 1 wins; 2 and 3 lie past its
        // end and take the last outcome, a win.
        Assert.Equal([false, true, true, true], Enumerable.Range(0, 4).Select(plan.WinsAt));
    }

    [Theory]
    [InlineData("540x960", 540, 960)]
    [InlineData("1080X1920", 1080, 1920)]
    public void Window_sizes_read_as_width_by_height(string text, int width, int height)
    {
        Assert.Equal(new WindowSize(width, height), WindowSize.Parse(text, out _));
    }

    /// <summary>
    /// '-540x960' has the right form, so it is refused for its range and not for its format.
    /// </summary>
    [Theory]
    [InlineData("540", "WIDTHxHEIGHT")]
    [InlineData("axb", "WIDTHxHEIGHT")]
    [InlineData("540x960x2", "WIDTHxHEIGHT")]
    [InlineData("10x960", "out of range")]
    [InlineData("540x99999", "out of range")]
    [InlineData("-540x960", "out of range")]
    public void Bad_window_sizes_say_what_is_wrong(string text, string said)
    {
        Assert.Null(WindowSize.Parse(text, out var error));
        Assert.Contains(said, error);
    }
}
