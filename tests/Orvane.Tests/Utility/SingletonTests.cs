/*
 * Checks the Singleton base class through a small Manager that counts its Awake and Start calls.
 * The first instance created keeps the slot, and a later one is disabled at once and destroyed
 * with its whole object when the frame ends. Reading Instance while the slot is empty searches the
 * loaded scenes, which also works before the component's Awake has run. The slot is static and
 * outlives a world, so an instance from an earlier world must count as no instance.
 */
using Hearth;
using Orvane.Utility;
using TestKit;

namespace Orvane.Tests.Utility;

[Collection(WorldCollection.Name)]
public sealed class SingletonTests
{
    private sealed class Manager : Singleton<Manager>
    {
        public int creations;
        public int starts;

        protected override void Start() => starts++;

        protected override void Awake()
        {
            base.Awake();
            // Counting after base.Awake shows that the base method returns normally for a
            // duplicate too, so a subclass's own Awake code still runs on it.
            creations++;
        }
    }

    private sealed class Other : Component { }

    [Fact]
    public void The_first_created_stays_and_a_duplicate_destroys_its_whole_object_at_the_end_of_the_frame()
    {
        using var w = new TestWorld();
        Manager first = null!, second = null!;
        Other sibling = null!;
        w.Build(_ =>
        {
            first = new GameObject("first").AddComponent<Manager>();
            var dup = new GameObject("second");
            second = dup.AddComponent<Manager>();
            sibling = dup.AddComponent<Other>();
        });
        Assert.Same(first, Manager.Instance);
        Assert.Equal(1, second.creations);
        // The duplicate still exists until the frame ends, but it is already disabled. That is why
        // its Start is not called in the frame below, where starts stays at 0.
        Assert.True(second.Exists());
        Assert.False(second.Enabled);
        w.Frames();
        Assert.Equal(0, second.starts);
        Assert.Equal(1, first.starts);
        Assert.False(second.GameObject.Exists());
        Assert.False(sibling.Exists());
        Assert.True(first.Exists());
    }

    [Fact]
    public void Instance_read_before_the_creation_step_finds_the_component_which_then_stays()
    {
        using var w = new TestWorld();
        Manager? seenDuringBuild = null;
        Manager made = null!;
        w.Build(_ =>
        {
            made = new GameObject("m").AddComponent<Manager>();
            // Awake has not run yet, so this read fills the slot by searching. When Awake follows,
            // the component must recognise itself there and not destroy itself as a duplicate.
            seenDuringBuild = Manager.Instance;
        });
        w.Frames();
        Assert.Same(made, seenDuringBuild);
        Assert.True(made.GameObject.Exists());
        Assert.Same(made, Manager.Instance);
    }

    [Fact]
    public void Instance_after_destruction_searches_again_and_may_find_none()
    {
        using var w = new TestWorld();
        Manager first = null!;
        GameObject spare = null!;
        w.Build(_ =>
        {
            first = new GameObject("first").AddComponent<Manager>();
            spare = new GameObject("spare");
            // Being inactive, the spare does not compete for the slot during the build, so it is
            // not destroyed as a duplicate.
            spare.SetActive(false);
            spare.AddComponent<Manager>();
        });
        Assert.Same(first, Manager.Instance);
        EngineObject.Destroy(first.GameObject);
        w.Frames();
        // The destroyed instance is not returned, and the new search passes over the inactive
        // spare. Once the spare is activated, the next read finds it.
        Assert.Null(Manager.Instance);

        spare.SetActive(true);
        Assert.Same(spare.GetComponent<Manager>(), Manager.Instance);
    }

    [Fact]
    public void A_slot_filled_in_an_earlier_world_counts_as_empty()
    {
        Manager old;
        using (var w1 = new TestWorld())
        {
            w1.Build(_ => new GameObject("m").AddComponent<Manager>());
            old = Manager.Instance;
        }
        using var w2 = new TestWorld();
        // The static slot was filled in the first world, yet it reads as null here. Otherwise the
        // fresh Manager would be taken for a duplicate and destroyed.
        Assert.Null(Manager.Instance);
        Manager fresh = null!;
        w2.Build(_ => fresh = new GameObject("m").AddComponent<Manager>());
        Assert.NotSame(old, fresh);
        Assert.Same(fresh, Manager.Instance);
        Assert.True(fresh.GameObject.Exists());
    }

    [Fact]
    public void Instance_searches_loaded_scenes_beyond_the_active_one()
    {
        using var w = new TestWorld();
        var active = w.Build(_ => new GameObject("empty"), "active");
        Manager made = null!;
        Manager? found = null;
        w.Build(scene =>
        {
            made = new GameObject("m").AddComponent<Manager>();
            // This confirms that the scene being built is not the active one yet, so a search
            // limited to the active scene would find nothing on the next line.
            Assert.Same(active, w.World.Scenes.ActiveScene);
            found = Manager.Instance;
        }, "being built");
        Assert.Same(made, found);
    }
}
