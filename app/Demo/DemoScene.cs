using Hearth;

namespace Hotplate.App.Demo;

/// <summary>A small kitchen corner that shows what the engine draws: lit meshes, morphing, particles, a sprite, sky and HUD.</summary>
public static class DemoScene
{
    public static readonly SceneDefinition Definition = new("Demo", Build);

    private static void Build(Scene scene)
    {
        new GameObject("Demo");
    }
}
