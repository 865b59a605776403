using Hearth;
using Hearth.Desktop;
using Hotplate.Content;

namespace Hotplate.App;

/// <summary>The game's haptics on the desktop: each pulse the rules play is heard as its click.</summary>
public static class HeardHaptics
{
    public static void Install(World world) => world.Haptics = new ClickHaptics(world.Audio, new HapticClicks().ClickFor);
}
