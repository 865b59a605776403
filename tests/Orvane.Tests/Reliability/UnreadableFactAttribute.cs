using TestKit;

namespace Orvane.Tests.Reliability;

/// <summary>A test that needs a save file the game cannot read; skipped, saying why, where none can be made.</summary>
public sealed class UnreadableFactAttribute : FactAttribute
{
    public UnreadableFactAttribute()
    {
        if (UnreadableFile.Unavailable is { } why) Skip = $"Needs a file the game cannot read, but {why}.";
    }
}
