using Hearth;

namespace Orvane.Scriptable;

/// <summary>One level: the template of its content, copied into the scene when the level is loaded, and its sky.</summary>
public sealed class Level : DataAsset
{
    /// <summary>The level's content (kitchen, stations, trays, views).</summary>
    public GameObject? prefab;
    /// <summary>The level's sky; optional.</summary>
    public Material? skybox;

    /// <summary>
    /// Makes <see cref="skybox"/> the scene's sky when there is one, then returns a copy of <see cref="prefab"/> in the active
    /// scene at the template's own pose, without a parent; none, with a warning, without a template.
    /// </summary>
    public GameObject? InitializeLevel()
    {
        if (skybox is not null) RenderSettings.Skybox = skybox;
        if (prefab is not null)
            return Instantiate(prefab, prefab.Transform.Position, prefab.Transform.Rotation);
        Log.Warn("Couldn't find the level prefab " + Name);
        return null;
    }
}
