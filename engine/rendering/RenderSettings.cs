namespace Hearth;

/// <summary>Shorthand for the current world's <see cref="SceneRendering"/>.</summary>
public static class RenderSettings
{
    /// <summary>The scene's sky material.</summary>
    public static Material? Skybox
    {
        get => World.Current.Rendering.Skybox;
        set => World.Current.Rendering.Skybox = value;
    }

    /// <summary>The directional light drawn with, or none.</summary>
    public static Light? Sun => World.Current.Rendering.Sun;
}
