using Hearth;
using Hotplate.App.Demo;

namespace Hotplate.App;

/// <summary>The scene list the app plays. The demo stands in until the game's content provides its own list.</summary>
public static class AppScenes
{
    /// <summary>Whether the list holds the real game, which the built-in player needs.</summary>
    public const bool HasGame = false;

    public static IReadOnlyList<SceneDefinition> Create() => [DemoScene.Definition];
}
