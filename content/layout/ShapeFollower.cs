using Hearth;

namespace Hotplate.Content;

/// <summary>
/// Lays something out for the screen's shape: when switched on (a level's content as it is made, the HUD as its scene
/// is built), and again each time the world's shape changes while it is on, so a window turned from portrait to
/// landscape reflows at once.
/// </summary>
public abstract class ShapeFollower : Component
{
    [NotCopied] private Action<ScreenShape>? onChanged;

    protected override void OnEnable()
    {
        onChanged ??= shape => Apply(ScreenLayout.For(shape));
        World.Current.ScreenShapeChanged += onChanged;
        Apply(ScreenLayout.Current);
    }

    protected override void OnDisable() => World.Current.ScreenShapeChanged -= onChanged;

    protected abstract void Apply(ScreenLayout layout);
}
