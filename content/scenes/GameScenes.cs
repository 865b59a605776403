using Hearth;

namespace Hotplate.Content;

/// <summary>The game's scene list: the boot scene first, the game scene at position 1, where the boot scene goes next.</summary>
public static class GameScenes
{
    public static IReadOnlyList<SceneDefinition> Create() =>
    [
        new(BootScene.Name, BootScene.Build),
        new(GameScene.Name, GameScene.Build),
    ];
}
