/*
 * Checks the order in which scene objects receive their lifecycle steps, from awakening to
 * teardown. Tests build a scene through the test world, let recorders write into one journal list,
 * step frames and compare the journal's exact order. The journal is often cleared between phases,
 * so a comparison then covers only what happened since. Steps triggered by activation, switching
 * off or quitting are expected during the call itself, while destruction waits for the frame loop.
 */
using Hearth;
using TestKit;

namespace Hearth.Tests.Scene;

[Collection(WorldCollection.Name)]
public sealed class LifecycleTests : IDisposable
{
    private readonly TestWorld w = new();
    private readonly List<string> journal = new();

    public void Dispose() => w.Dispose();

    /// <summary>
    /// Swaps in the shared journal after the component has been added. This works because Build
    /// holds back Awake until the scene is complete; were Awake to run inside AddComponent, its
    /// entry would land in the recorder's own list and be missing here.
    /// </summary>
    private Recorder Add(GameObject obj)
    {
        var r = obj.AddComponent<Recorder>();
        r.journal = journal;
        return r;
    }

    [Fact]
    public void Scene_build_awakens_in_scene_order_after_the_whole_scene_exists_then_starts_before_first_update()
    {
        w.Build(_ =>
        {
            var a = new GameObject("a");
            Add(a);
            Add(new GameObject("a1", a.Transform));
            Add(new GameObject("b"));
            Assert.Empty(journal);
        });
        Assert.Equal(["a.Awake", "a.OnEnable", "a1.Awake", "a1.OnEnable", "b.Awake", "b.OnEnable"], journal);
        journal.Clear();
        w.Frames();
        Assert.Equal(["a.Start", "a1.Start", "b.Start", "a.Update", "a1.Update", "b.Update", "a.LateUpdate", "a1.LateUpdate", "b.LateUpdate"], journal);
    }

    [Fact]
    public void Object_created_inactive_awakens_when_first_activated_and_disables_on_deactivation()
    {
        GameObject hidden = null!;
        w.Build(_ =>
        {
            hidden = new GameObject("h");
            // Deactivated before the recorder is added, so Build finds nothing to awaken on it.
            hidden.SetActive(false);
            Add(hidden);
        });
        w.Frames();
        Assert.Empty(journal);
        hidden.SetActive(true);
        Assert.Equal(["h.Awake", "h.OnEnable"], journal);
        journal.Clear();
        w.Frames();
        Assert.Equal(["h.Start", "h.Update", "h.LateUpdate"], journal);
        journal.Clear();
        hidden.SetActive(false);
        w.Frames();
        Assert.Equal(["h.OnDisable"], journal);
    }

    [Fact]
    public void Deactivating_a_parent_reaches_children_and_switched_off_components_skip_frames_but_are_found()
    {
        GameObject parent = null!;
        Recorder child = null!;
        w.Build(_ =>
        {
            parent = new GameObject("p");
            child = Add(new GameObject("c", parent.Transform));
        });
        w.Frames();
        journal.Clear();
        child.Enabled = false;
        Assert.Equal(["c.OnDisable"], journal);
        w.Frames();
        Assert.Equal(["c.OnDisable"], journal);
        // Switching a component off does not hide it from searches; only an inactive object does,
        // as the null result after the parent's deactivation shows.
        Assert.Same(child, parent.GetComponentInChildren<Recorder>());
        child.Enabled = true;
        parent.SetActive(false);
        Assert.Equal(["c.OnDisable", "c.OnEnable", "c.OnDisable"], journal);
        Assert.Null(parent.GetComponentInChildren<Recorder>());
        Assert.Same(child, parent.GetComponentInChildren<Recorder>(includeInactive: true));
    }

    [Fact]
    public void Destruction_takes_effect_at_the_end_of_the_frame_or_after_its_delay()
    {
        GameObject a = null!, b = null!;
        w.Build(_ =>
        {
            a = new GameObject("a");
            Add(a);
            b = new GameObject("b");
            Add(b);
        });
        journal.Clear();
        EngineObject.Destroy(a);
        // The undelayed object goes at the end of the next frame, while this one must outlive that
        // frame and go once half a second has passed.
        EngineObject.Destroy(b, 0.5f);
        Assert.True(a.Exists());
        w.Frames();
        Assert.False(a.Exists());
        Assert.Contains("a.OnDestroy", journal);
        Assert.True(b.Exists());
        w.Seconds(0.5f);
        w.Frames();
        Assert.False(b.Exists());
        Assert.Equal(0, w.World.Scenes.ActiveScene!.RootCount);
    }

    [Fact]
    public void A_failing_step_is_logged_with_its_stack_and_the_frame_goes_on()
    {
        w.Build(_ =>
        {
            // Created before the good object, so its exception comes first in each frame and would
            // cost the later Update if it were not contained.
            new GameObject("bad").AddComponent<Thrower>();
            Add(new GameObject("good"));
        });
        w.Frames(2);
        Assert.Equal(2, journal.Count(j => j == "good.Update"));
        Assert.Contains(w.Errors, e => e.Contains("Update of Thrower on 'bad' failed") && e.Contains(nameof(Thrower)));
    }

    [Fact]
    public void Quit_runs_quit_steps_then_tears_down()
    {
        w.Build(_ => Add(new GameObject("q")));
        w.Frames();
        journal.Clear();
        w.World.Quit();
        Assert.Equal(["q.OnQuit", "q.OnDisable", "q.OnDestroy"], journal);
    }

    private sealed class Thrower : Component
    {
        protected override void Update() => throw new InvalidOperationException("boom");
    }
}
