using Hearth;

namespace Orvane.Scriptable;

/// <summary>One level: the template of its content, copied into the scene when the level is loaded.</summary>
public sealed class Level : DataAsset
{
    /// <summary>The level's content (kitchen, stations, trays, views).</summary>
    public GameObject? prefab;

    /// <summary>A copy of <see cref="prefab"/> in the active scene at the template's own pose, without a parent; none, with a warning, without a template.</summary>
    public GameObject? InitializeLevel()
    {
        if (prefab is not null)
            return Instantiate(prefab, prefab.Transform.Position, prefab.Transform.Rotation);
        Log.Warn("Couldn't find the level prefab " + Name);
        return null;
    }
}
