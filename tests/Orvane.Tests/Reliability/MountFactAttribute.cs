using TestKit;

namespace Orvane.Tests.Reliability;

/// <summary>A test that needs a real tmpfs mount (a full disk, a read-only folder); skipped, saying why, where none can be made.</summary>
public sealed class MountFactAttribute : FactAttribute
{
    public MountFactAttribute()
    {
        if (ScratchMount.Unavailable is { } why)
            Skip = $"Needs a real tmpfs mount to make a full disk or a read-only folder, but {why}; run the tests as root on Linux to include it.";
    }
}
