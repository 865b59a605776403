using Hearth;

namespace Hotplate.Content;

/// <summary>A soft click for every button pressed on the canvas it sits on.</summary>
public sealed class ButtonClicks : Component
{
    [NotCopied] private Action<Button>? click;

    protected override void OnEnable()
    {
        click ??= static _ => GameSounds.Play(Cues.UiClick);
        if (GameObject.GetComponent<Canvas>() is { } canvas) canvas.Clicked += click;
    }

    protected override void OnDisable()
    {
        if (GameObject.GetComponent<Canvas>() is { } canvas) canvas.Clicked -= click;
    }
}
