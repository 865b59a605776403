/*
 * Checks that LoadGameScene only requests the scene at index 1 of the scene list: the start scene
 * stays active until the frame ends, and is then unloaded together with the component that made
 * the request.
 */
using Hearth;
using TestKit;

namespace Orvane.Tests.Utility;

[Collection(WorldCollection.Name)]
public sealed class GoToGameSceneTests
{
    [Fact]
    public void LoadGameScene_replaces_the_start_scene_with_the_second_scene_of_the_list_at_the_end_of_the_frame()
    {
        using var w = new TestWorld();
        GoToGameScene go = null!;
        w.World.Scenes.SetList(
        [
            new SceneDefinition("Boot", _ => go = new GameObject("go").AddComponent<GoToGameScene>()),
            new SceneDefinition("Game", _ => new GameObject("kitchen")),
        ]);
        w.World.Scenes.LoadNow(0);

        go.LoadGameScene();
        Assert.Equal("Boot", w.World.Scenes.ActiveScene!.Name);

        w.Frames();
        Assert.Equal(["Game"], w.World.Scenes.Loaded.Select(s => s.Name));
        Assert.False(go.Exists());
    }
}
