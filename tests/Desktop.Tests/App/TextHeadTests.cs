using Hotplate.App;

namespace Desktop.Tests;

/// <summary>What a start without a console keeps of its error output for the message box: the beginning, never more.</summary>
public sealed class TextHeadTests
{
    [Theory]
    [InlineData(100, "ERROR first\nERROR second\n")]
    [InlineData(14, "ERROR first\nER")]
    [InlineData(12, "ERROR first\n")]
    [InlineData(3, "ERR")]
    public void Keeps_the_first_characters_up_to_the_limit(int limit, string kept)
    {
        var head = new TextHead(limit) { NewLine = "\n" };
        head.WriteLine("ERROR first");
        head.Write('E');
        head.Write("RROR second\n".ToCharArray(), 0, 12);

        Assert.Equal(kept, head.ToString());
    }
}
