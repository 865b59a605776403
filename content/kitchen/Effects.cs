using System.Numerics;
using Hearth;

namespace Hotplate.Content;

/// <summary>The particle effects of the kitchen: smoke over grilling food, bubbles and steam in a boiling pot, the splash
/// of a piece going in, and the burst of stars when something is done.</summary>
public static class Effects
{
    /// <summary>Soft smoke rising from food; switched off until the food cooks.</summary>
    public static GameObject Smoke(Transform parent, Vector3 at)
    {
        var smoke = Effect("Smoke", parent, at);
        smoke.EmissionRate = 5f;
        smoke.Lifetime = 1.6f;
        smoke.StartSpeed = 0.35f;
        smoke.Spread = 14f;
        smoke.EmitRadius = 0.09f;
        smoke.Gravity = -0.1f;
        smoke.StartSize = 0.12f;
        smoke.EndSize = 0.42f;
        smoke.StartColor = Palette.Smoke;
        smoke.EndColor = Palette.Smoke.WithAlpha(0f);
        smoke.GameObject.SetActive(false);
        return smoke.GameObject;
    }

    /// <summary>Rings rising and growing from the water surface of a boiling pot; switched off until it boils.</summary>
    public static GameObject Bubbles(Transform parent)
    {
        var bubbles = Effect("Bubbles", parent, new Vector3(0f, 0.04f, 0f));
        bubbles.MaxParticles = 48;
        bubbles.EmissionRate = 18f;
        bubbles.Lifetime = 0.7f;
        bubbles.StartSpeed = 0.35f;
        bubbles.Spread = 10f;
        bubbles.EmitRadius = 0.6f;
        bubbles.StartSize = 0.08f;
        bubbles.EndSize = 0.22f;
        bubbles.StartColor = Palette.Bubble;
        bubbles.EndColor = Palette.Bubble.WithAlpha(0f);
        bubbles.Shape = ShapeKind.Ring;
        bubbles.GameObject.SetActive(false);
        return bubbles.GameObject;
    }

    public static GameObject Steam(Transform parent)
    {
        // Starts above the rim and thin, so the pot's contents stay in sight under it.
        var steam = Effect("Steam", parent, new Vector3(0f, 0.55f, 0f));
        steam.EmissionRate = 6f;
        steam.Lifetime = 1.8f;
        steam.StartSpeed = 0.7f;
        steam.Spread = 12f;
        steam.EmitRadius = 0.45f;
        steam.Gravity = -0.1f;
        steam.StartSize = 0.3f;
        steam.EndSize = 1.2f;
        steam.StartColor = Palette.Steam.WithAlpha(0.4f);
        steam.EndColor = Palette.Steam.WithAlpha(0f);
        steam.GameObject.SetActive(false);
        return steam.GameObject;
    }

    /// <summary>Droplets thrown up once each time a piece lands in the water.</summary>
    public static ParticleEffect Splash(Transform parent)
    {
        var splash = Effect("Splash", parent, new Vector3(0f, 0.05f, 0f));
        splash.PlayOnAwake = false;
        splash.Looping = false;
        splash.BurstCount = 14;
        splash.EmissionRate = 0f;
        splash.Duration = 0.05f;
        splash.Lifetime = 0.55f;
        splash.StartSpeed = 2.4f;
        splash.Spread = 35f;
        splash.EmitRadius = 0.3f;
        splash.Gravity = 7f;
        splash.StartSize = 0.12f;
        splash.EndSize = 0.05f;
        splash.StartColor = Palette.Bubble;
        splash.EndColor = Palette.Bubble.WithAlpha(0.2f);
        return splash;
    }

    /// <summary>The completion effect: a one-shot burst of stars, a template outside every scene.</summary>
    public static GameObject CompletionBurst()
    {
        var template = GameObject.CreateTemplate("Done Burst");
        var burst = template.AddComponent<ParticleEffect>();
        burst.Looping = false;
        burst.BurstCount = 20;
        burst.EmissionRate = 0f;
        burst.Duration = 0.1f;
        burst.Lifetime = 0.8f;
        burst.StartSpeed = 2.0f;
        burst.Spread = 65f;
        burst.Gravity = 4.5f;
        burst.StartSize = 0.2f;
        burst.EndSize = 0.08f;
        burst.StartColor = Palette.Spark;
        burst.EndColor = Palette.Spark.WithAlpha(0f);
        burst.Shape = ShapeKind.Star;
        DoneBadge.AddTo(template.Transform);
        return template;
    }

    private static ParticleEffect Effect(string name, Transform parent, Vector3 at) =>
        Parts.Empty(name, parent, at).AddComponent<ParticleEffect>();
}
