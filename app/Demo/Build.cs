/*
 * Creates the objects the demo's kitchen and HUD are made of, so that callers pass only what
 * differs. World parts become mesh objects or bare parents, and UI parts get a RectTransform
 * before their graphic. The water texture is computed pixel by pixel.
 */
using System.Numerics;
using Hearth;

namespace Hotplate.App.Demo;

/// <summary>Small builder helpers that keep the demo's scene code readable.</summary>
internal static class Build
{
    public static GameObject Solid(string name, Mesh mesh, Material material, Vector3 position, Transform? parent = null,
        Vector3 euler = default, Vector3? scale = null)
    {
        var obj = parent is null ? new GameObject(name) : new GameObject(name, parent);
        obj.Transform.LocalPosition = position;
        obj.Transform.LocalEulerAngles = euler;
        // The scale is nullable because a default Vector3 is zero, which would shrink the object
        // to nothing.
        obj.Transform.LocalScale = scale ?? Vector3.One;
        var renderer = obj.AddComponent<MeshRenderer>();
        renderer.Mesh = mesh;
        renderer.sharedMaterial = material;
        return obj;
    }

    public static T Ui<T>(string name, Transform parent, Vector2 anchor, Vector2 pivot, Vector2 position, Vector2 size) where T : Graphic, new()
    {
        var obj = new GameObject(name, parent);
        obj.AddComponent<RectTransform>().Place(anchor, pivot, position, size);
        return obj.AddComponent<T>();
    }

    public static GameObject Empty(string name, Vector3 position, Transform? parent = null)
    {
        var obj = parent is null ? new GameObject(name) : new GameObject(name, parent);
        obj.Transform.LocalPosition = position;
        return obj;
    }

    /// <summary>Soft light and dark blue bands for water, tiling in both directions.</summary>
    public static Texture Ripples()
    {
        const int size = 64;
        var texture = new Texture(size, size, "Ripples");
        for (var y = 0; y < size; y++)
            for (var x = 0; x < size; x++)
            {
                // Two waves span the 64 pixels: going from x = 0 to 64 adds two full turns, and
                // the sideways sway completes one turn in y, so opposite edges meet without a
                // seam.
                var wave = MathF.Sin((x + 6 * MathF.Sin(y * MathF.Tau / size)) * MathF.Tau * 2 / size);
                // Ranges from 0.8 to 1.
                var light = 0.9f + 0.1f * wave;
                texture.SetPixel(x, y, new Color(light, light, 1f));
            }
        texture.MarkChanged();
        return texture;
    }
}
