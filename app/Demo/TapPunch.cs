using System.Numerics;
using Hearth;

namespace Hotplate.App.Demo;

/// <summary>Gives a station a springy bounce when the pointer presses its collider, as the game's stations answer a tap.</summary>
public sealed class TapPunch : Component
{
    public float strength = 0.12f;

    protected override void OnPointerDown()
    {
        if (Tween.IsTweening(Transform)) return;
        Transform.TweenPunchScale(new Vector3(strength), 0.35f, 6, 0.6f).SetTarget(Transform);
    }
}
