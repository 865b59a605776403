using System.Numerics;
using Hearth;

namespace Hotplate.Content;

/// <summary>Small builder steps that keep the prefab code reading like a description of the object.</summary>
public static class Parts
{
    public static GameObject Empty(string name, Transform parent, Vector3 localPosition = default, int layer = 0)
    {
        var obj = new GameObject(name, parent) { Layer = layer };
        obj.Transform.LocalPosition = localPosition;
        return obj;
    }

    /// <summary>A mesh with a shared material, placed in its parent.</summary>
    public static MeshRenderer Solid(string name, Transform parent, Mesh mesh, Material material, Vector3 localPosition,
        Vector3 euler = default, Vector3? scale = null, int layer = 0)
    {
        var obj = Empty(name, parent, localPosition, layer);
        obj.Transform.LocalEulerAngles = euler;
        obj.Transform.LocalScale = scale ?? Vector3.One;
        var renderer = obj.AddComponent<MeshRenderer>();
        renderer.Mesh = mesh;
        renderer.sharedMaterial = material;
        return renderer;
    }

    /// <summary>A blend-shape mesh with a cookable material of its own kind, for food that morphs from raw to done.</summary>
    public static SkinnedMeshRenderer Food(string name, Transform parent, IngredientLook look, Vector3 localPosition, float scale = 1f, int layer = 0)
    {
        var obj = Empty(name, parent, localPosition, layer);
        obj.Transform.LocalScale = new Vector3(scale);
        var renderer = obj.AddComponent<SkinnedMeshRenderer>();
        renderer.SharedMesh = look.Mesh;
        renderer.sharedMaterial = look.NewMaterial();
        return renderer;
    }

    /// <summary>Height that lifts a mesh centred on its origin so that its lowest point rests on its parent's ground.</summary>
    public static float RestingHeight(Mesh mesh, float scale = 1f) => -mesh.CalculateBounds().Min.Y * scale;
}
