using System.Numerics;
using Hearth;

namespace Hotplate.Content;

/// <summary>An on-off switch's look: a green track with the knob at the right when on, a grey one with it at the left when off.</summary>
public sealed class SwitchLook : Component
{
    public const float Travel = 36f;

    public Image track = null!;
    public Image knob = null!;

    public bool On
    {
        set
        {
            track.Color = value ? Palette.HudGreen : Palette.HudSwitchOff;
            knob.RectTransform.AnchoredPosition = new Vector2(value ? Travel : -Travel, 0f);
        }
    }
}
