using Hearth;

namespace Hotplate.Content;

/// <summary>The focus that keys and pads move, with its ring drawn over the whole HUD.</summary>
public static class FocusNavigatorBuilder
{
    public static FocusNavigator Build(GameObject on, GameHud hud)
    {
        var focus = on.AddComponent<FocusNavigator>();
        focus.hud = hud;
        focus.ring = FocusRingBuilder.Build(hud.Transform);
        return focus;
    }
}
