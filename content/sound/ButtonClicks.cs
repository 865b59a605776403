using Hearth;

namespace Hotplate.Content;

/// <summary>
/// A soft press as a finger goes down on any button of the canvas it sits on, and a brighter click as it lets go there,
/// unless the button's action is <see cref="HeardOnItsOwn"/>.
/// </summary>
public sealed class ButtonClicks : Component
{
    [NotCopied] private Action<Button>? click;
    [NotCopied] private Action<Button>? press;

    protected override void OnEnable()
    {
        click ??= static button =>
        {
            if (button.GameObject.GetComponent<HeardOnItsOwn>() is null) GameSounds.Play(Cues.UiClick);
        };
        press ??= static _ => GameSounds.Play(Cues.UiPress);
        if (GameObject.GetComponent<Canvas>() is not { } canvas) return;
        canvas.Clicked += click;
        canvas.Pressed += press;
    }

    protected override void OnDisable()
    {
        if (GameObject.GetComponent<Canvas>() is not { } canvas) return;
        canvas.Clicked -= click;
        canvas.Pressed -= press;
    }
}
