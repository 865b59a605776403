using Hearth;

namespace Hotplate.Content;

/// <summary>
/// Keeps the placement input off while a modal panel shows (the quit question, the end screen), so presses on the
/// panel do not also place, remove or select in the kitchen behind it. A ghost left from a press that was under way
/// goes with it.
/// </summary>
public sealed class ModalInputGuard : Component
{
    public InputController input = null!;
    [NotCopied] private Action? apply;

    protected override void OnEnable()
    {
        apply ??= Apply;
        World.Current.Modals.Changed += apply;
        Apply();
    }

    protected override void OnDisable() => World.Current.Modals.Changed -= apply;

    private void Apply()
    {
        // Panels close as the scene goes, perhaps after the input itself.
        if (!input.Exists()) return;
        var blocked = World.Current.Modals.AnyOpen;
        if (blocked) input.DestroyGhost();
        input.Enabled = !blocked;
    }
}
