using Hearth;

namespace Hotplate.Bench.Framework;

/// <summary>
/// A scene of a given number of objects in small families: roots with nine children each, every object carrying one
/// idle component besides its transform, so searches test as many components as a real scene would.
/// </summary>
internal static class SyntheticScene
{
    public const int FamilySize = 10;

    /// <summary>
    /// Builds <paramref name="objects"/> objects (a multiple of ten) into the scene being built; <paramref name="decorate"/>
    /// runs on every object with its index, in scene order.
    /// </summary>
    public static void Fill(int objects, Action<GameObject, int>? decorate = null)
    {
        var index = 0;
        for (var family = 0; family < objects / FamilySize; family++)
        {
            var root = Make($"family {family}", null, index++, decorate);
            for (var child = 1; child < FamilySize; child++) Make($"member {child}", root.Transform, index++, decorate);
        }
    }

    private static GameObject Make(string name, Transform? parent, int index, Action<GameObject, int>? decorate)
    {
        var obj = parent is null ? new GameObject(name) : new GameObject(name, parent);
        obj.AddComponent<Idle>();
        decorate?.Invoke(obj, index);
        return obj;
    }

    /// <summary>A component with no steps, standing for the many that searches pass over.</summary>
    public sealed class Idle : Component;
}
