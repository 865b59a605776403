namespace Hearth;

/// <summary>
/// A UI panel that takes all input while it shows. While its object is active it is on the world's
/// <see cref="ModalStack"/>, and the panel drawn on top takes the input: canvases give presses only to buttons below the
/// top panel, colliders get no pointer steps, and the game's own input stands aside while <see cref="ModalStack.AnyOpen"/>.
/// The keys that answer a dialog reach the top panel through <see cref="Cancel"/> and <see cref="Confirm"/>.
/// </summary>
public sealed class Modal : Component
{
    /// <summary>The button that <see cref="Confirm"/> presses (the Enter key), if any.</summary>
    public Button? defaultButton;

    /// <summary>Run by <see cref="Cancel"/> (the Esc key): close the panel, or ask something on top of it.</summary>
    public ResponseList onCancel = new();

    public void Cancel() => onCancel.Invoke();

    /// <summary>Clicks <see cref="defaultButton"/> when it is shown and interactable.</summary>
    public void Confirm()
    {
        if (defaultButton is { } button && button.IsActiveAndEnabled && button.Interactable) button.Click();
    }

    protected internal override void OnEnable() => World.Current.Modals.Open(this);

    protected internal override void OnDisable() => World.Current.Modals.Close(this);
}
