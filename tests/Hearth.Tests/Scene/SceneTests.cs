/*
 * Covers scene-wide searches, scene switching, the game clock and the seeded random generator.
 * Each test gets a fresh world and disposes it afterwards. Scene contents come either from Build
 * or from scene definitions whose callbacks create the objects, and the clock test drives Step
 * directly to choose its own frame lengths.
 */
using Hearth;
using TestKit;

namespace Hearth.Tests.Scene;

[Collection(WorldCollection.Name)]
public sealed class SceneTests : IDisposable
{
    private readonly TestWorld w = new();

    public void Dispose() => w.Dispose();

    private interface IMarker;

    private sealed class Marker : Component, IMarker;

    [Fact]
    public void Searches_walk_scene_order_and_respect_activity()
    {
        w.Build(_ =>
        {
            var a = new GameObject("a");
            a.AddComponent<Marker>().Name = "a";
            var hidden = new GameObject("hidden", a.Transform);
            hidden.AddComponent<Marker>().Name = "hidden";
            hidden.SetActive(false);
            var off = new GameObject("off", a.Transform).AddComponent<Marker>();
            off.Name = "off";
            off.Enabled = false;
            new GameObject("b").AddComponent<Marker>().Name = "b";
        });
        // The order is depth first: a, then its children, then b. A switched-off component is
        // still found, whereas one on an inactive object needs includeInactive.
        Assert.Equal(["a", "off", "b"], EngineObject.FindAllOfType<IMarker>().Cast<Marker>().Select(m => m.Name));
        Assert.Equal(["a", "hidden", "off", "b"], EngineObject.FindAllOfType<Marker>(includeInactive: true).Select(m => m.Name));
    }

    [Fact]
    public void Switching_scenes_happens_at_the_end_of_the_frame_and_destroys_the_old_objects()
    {
        GameObject old = null!;
        w.World.Scenes.SetList([
            new SceneDefinition("boot", _ => old = new GameObject("old")),
            new SceneDefinition("game", _ => new GameObject("new")),
        ]);
        w.World.Scenes.LoadNow(0);
        // LoadNow has already built the first scene, but Load only requests the switch, so the old
        // object survives until the frame ends.
        w.World.Scenes.Load(1);
        Assert.True(old.Exists());
        w.Frames();
        Assert.False(old.Exists());
        Assert.Equal("game", w.World.Scenes.ActiveScene!.Name);
        Assert.Equal(["new"], w.World.Scenes.ActiveScene.GetRootObjects().Select(o => o.Name));
        Assert.Throws<ArgumentOutOfRangeException>(() => w.World.Scenes.Load(2));
    }

    [Fact]
    public void Game_time_is_capped_and_scaled()
    {
        w.Empty();
        w.World.Step(1f);
        // A step of one second is cut to a third of a second. The later step of 0.1 lies under
        // that cap and is only halved by the time scale.
        Assert.Equal(1f / 3f, w.World.Time.DeltaTime, 5);
        w.World.Time.TimeScale = 0.5f;
        w.World.Step(0.1f);
        Assert.Equal(0.05f, w.World.Time.DeltaTime, 5);
    }

    [Fact]
    public void The_shared_generator_is_seedable_and_keeps_its_ranges()
    {
        var a = new GameRandom(7);
        var b = new GameRandom(7);
        for (var i = 0; i < 1000; i++)
        {
            var f = a.Range(2f, 3f);
            Assert.Equal(f, b.Range(2f, 3f));
            Assert.InRange(f, 2f, 3f);
            Assert.InRange(a.Range(0, 4), 0, 3);
            // The result is dropped, but the draw keeps b in step with a, which drew an integer on
            // the line before. Without it the next float comparison would fail.
            b.Range(0, 4);
        }
        Assert.Equal(5, a.Range(5, 5));
    }
}
