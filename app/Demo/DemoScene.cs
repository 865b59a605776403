using System.Numerics;
using Hearth;

namespace Hotplate.App.Demo;

/// <summary>
/// A picnic kitchen that shows what the engine draws until the game's own scenes arrive: lit meshes, a morphing
/// dumpling, smoke and bubbles, sprites, the sky, an overlay camera for effects and a HUD, all moving by tweens.
/// </summary>
public static class DemoScene
{
    public static readonly SceneDefinition Definition = new("Demo", Build);

    private static void Build(Scene scene)
    {
        var main = Cameras();
        DemoKitchen.Surroundings();
        DemoKitchen.Table();
        var cooking = new GameObject("Cooking").AddComponent<DemoCooking>();
        var grill = DemoKitchen.Grill(cooking);
        DemoKitchen.Pot(cooking);
        DemoKitchen.Trays();
        Effects(grill.Transform, cooking);
        DemoHud.Create();
        Log.Info($"Demo scene built with camera '{main.GameObject.Name}'");
    }

    private static Camera Cameras()
    {
        var rig = new GameObject("Main Camera") { Tag = Camera.MainCameraTag };
        rig.Transform.LocalPosition = new Vector3(0, 4.1f, -6.7f);
        rig.Transform.LocalEulerAngles = new Vector3(27, 0, 0);
        var main = rig.AddComponent<Camera>();
        main.FieldOfView = 58;
        main.CullingMask = LayerMask.Everything & ~(1 << DemoKitchen.EffectsLayer);

        var overlay = new GameObject("Effects Camera", rig.Transform).AddComponent<Camera>();
        overlay.FieldOfView = main.FieldOfView;
        overlay.CullingMask = 1 << DemoKitchen.EffectsLayer;
        overlay.ClearFlags = CameraClearFlags.DepthOnly;
        main.Stack.Add(overlay);
        return main;
    }

    /// <summary>A star bobbing over the grill and a burst of stars when the food is done, both on the overlay camera's layer.</summary>
    private static void Effects(Transform grill, DemoCooking cooking)
    {
        var star = new GameObject("Star", grill) { Layer = DemoKitchen.EffectsLayer };
        star.Transform.LocalPosition = new Vector3(0, 1.7f, 0);
        var sprite = star.AddComponent<SpriteRenderer>();
        sprite.Shape = ShapeKind.Star;
        sprite.Size = new Vector2(0.6f);
        sprite.Color = DemoPalette.Gold;
        star.Transform.TweenMoveY(2.0f, 0.8f).SetEase(Ease.InSine).SetLoops(-1, LoopKind.Yoyo);

        var burst = new GameObject("Done burst", grill) { Layer = DemoKitchen.EffectsLayer };
        burst.Transform.LocalPosition = new Vector3(0, 1f, 0);
        var effect = burst.AddComponent<ParticleEffect>();
        effect.PlayOnAwake = false;
        effect.Looping = false;
        effect.BurstCount = 24;
        effect.EmissionRate = 0;
        effect.Duration = 0.1f;
        effect.Lifetime = 0.9f;
        effect.StartSpeed = 3f;
        effect.Spread = 70;
        effect.Gravity = 4f;
        effect.StartSize = 0.3f;
        effect.EndSize = 0.1f;
        effect.StartColor = DemoPalette.Gold;
        effect.EndColor = DemoPalette.Gold.WithAlpha(0);
        effect.Shape = ShapeKind.Star;
        cooking.doneBurst = effect;
    }
}
