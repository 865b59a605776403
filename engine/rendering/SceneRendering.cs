namespace Hearth;

/// <summary>Rendering state of the world that belongs to no single object: the sky material and the lights.</summary>
public sealed class SceneRendering
{
    private readonly List<Light> lights = new();

    /// <summary>The sky drawn behind everything; none draws the clear colour.</summary>
    public Material? Skybox { get; set; }

    /// <summary>The light drawn with: the most recently enabled one still enabled, or none.</summary>
    public Light? Sun => lights.Count > 0 ? lights[^1] : null;

    internal void AddLight(Light light)
    {
        lights.Remove(light);
        lights.Add(light);
    }

    internal void RemoveLight(Light light) => lights.Remove(light);
}
