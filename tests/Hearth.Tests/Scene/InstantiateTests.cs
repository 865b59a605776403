/*
 * Covers how Instantiate copies a template: which references follow the copy, which stay shared,
 * when Awake runs and which pose results. The first test wires a parent and child together in
 * every way the Wiring component offers, then compares the copy's fields with the template's.
 * AwakeProbe records name and position at the moment Awake runs, which shows both order and pose.
 * Templates are built with the ordinary calls but stay dormant.
 */
using System.Numerics;
using Hearth;
using TestKit;

namespace Hearth.Tests.Scene;

[Collection(WorldCollection.Name)]
public sealed class InstantiateTests : IDisposable
{
    private readonly TestWorld w = new();

    public void Dispose() => w.Dispose();

    /// <summary>
    /// A plain class held by value: the copy gets its own Slot, with the object reference inside it
    /// remapped.
    /// </summary>
    [Serializable]
    public sealed class Slot
    {
        public int count;
        public GameObject? item;
    }

    /// <summary>
    /// A data asset is shared, so template and copy point at the same instance.
    /// </summary>
    public sealed class Settings : DataAsset
    {
        public float speed = 2;
    }

    public sealed class Wiring : Component
    {
        public GameObject? inside;
        public Wiring? sibling;
        public GameObject? outside;
        public Settings? settings;
        public List<Slot> slots = new();
        public GameObject[] children = [];
        public ResponseList? onFire;
        public ResponseList<int>? onScore;
        /// <summary>
        /// Delegates stored directly are not copied, unlike the response lists above; the copy
        /// starts with null.
        /// </summary>
        public Action? runtimeCallback;
        [NotCopied] public int runtimeCounter;
        public int fired;
        public void Fire() => fired++;
    }

    [Fact]
    public void Copy_remaps_references_inside_and_shares_those_outside()
    {
        var settings = new Settings();
        GameObject outside = null!;
        w.Build(_ => outside = new GameObject("outside"));

        var template = GameObject.CreateTemplate("tray");
        var child = new GameObject("piece", template.Transform);
        var wiring = template.AddComponent<Wiring>();
        var other = child.AddComponent<Wiring>();
        wiring.inside = child;
        wiring.sibling = other;
        wiring.outside = outside;
        wiring.settings = settings;
        wiring.slots.Add(new Slot { count = 3, item = child });
        wiring.children = [child];
        // The target is given apart from the lambda, which receives it as a parameter. That lets
        // the copy's list call the copied component; a captured variable would still lead to the
        // template's.
        wiring.onFire = new ResponseList().Add(other, o => o.Fire());
        wiring.onScore = new ResponseList<int>().Add(other, (o, points) => o.fired += points);
        wiring.runtimeCallback = () => { };
        wiring.runtimeCounter = 7;

        var copy = EngineObject.Instantiate(template, new Vector3(1, 2, 3), Quaternion.Identity);
        var c = copy.GetComponent<Wiring>()!;
        var copiedChild = copy.Transform.GetChild(0).GameObject;

        Assert.Same(copiedChild, c.inside);
        Assert.Same(copiedChild.GetComponent<Wiring>(), c.sibling);
        Assert.Same(outside, c.outside);
        Assert.Same(settings, c.settings);
        Assert.NotSame(wiring.slots[0], c.slots[0]);
        Assert.Equal(3, c.slots[0].count);
        Assert.Same(copiedChild, c.slots[0].item);
        Assert.Same(copiedChild, c.children[0]);
        Assert.Null(c.runtimeCallback);
        Assert.Equal(0, c.runtimeCounter);

        c.onFire!.Invoke();
        c.onScore!.Invoke(2);
        // One from Fire plus two points from onScore, all on the copied child; the template's
        // child stays at 0.
        Assert.Equal(3, c.sibling!.fired);
        Assert.Equal(0, other.fired);

        // Changing the copy must not reach the template, which proves the slot is not shared.
        c.slots[0].count = 1;
        Assert.Equal(3, wiring.slots[0].count);
        Assert.Equal(new Vector3(1, 2, 3), copy.Transform.Position);
        Assert.True(template.IsTemplate);
        Assert.False(copy.IsTemplate);
    }

    public sealed class AwakeProbe : Component
    {
        /// <summary>
        /// Static, so it outlives a test and has to be cleared before use.
        /// </summary>
        public static readonly List<string> seen = new();
        protected override void Awake() => seen.Add($"{GameObject.Name}@{Transform.Position.X}");
    }

    [Fact]
    public void Copy_runs_creation_steps_inside_instantiate_with_its_final_pose_and_templates_never_run()
    {
        AwakeProbe.seen.Clear();
        w.Empty();
        var template = GameObject.CreateTemplate("t");
        template.AddComponent<AwakeProbe>();
        var hidden = new GameObject("hidden", template.Transform);
        // Switched off before the probe is added, so the copied child is inactive too and its
        // Awake waits for SetActive(true).
        hidden.SetActive(false);
        hidden.AddComponent<AwakeProbe>();
        Assert.Empty(AwakeProbe.seen);

        var copy = EngineObject.Instantiate(template, new Vector3(5, 0, 0), Quaternion.Identity);
        // Position 5 shows that the pose is set before Awake runs, and the list is already filled
        // when Instantiate returns.
        Assert.Equal(["t@5"], AwakeProbe.seen);
        copy.Transform.GetChild(0).GameObject.SetActive(true);
        // The child has no offset of its own, so its world position is the parent's 5.
        Assert.Equal(["t@5", "hidden@5"], AwakeProbe.seen);
    }

    [Fact]
    public void Instantiate_under_a_parent_keeps_the_local_pose()
    {
        GameObject parent = null!;
        w.Build(_ => { parent = new GameObject("p"); parent.Transform.Position = new Vector3(10, 0, 0); });
        var template = GameObject.CreateTemplate("t");
        template.Transform.LocalPosition = new Vector3(1, 0, 0);
        // Without a given pose the template's local position is kept: 1 under a parent at 10 gives
        // 11 in the world. Keeping the world position would give 1.
        var copy = EngineObject.Instantiate(template, parent.Transform);
        Assert.Same(parent.Transform, copy.Transform.Parent);
        Assert.Equal(new Vector3(11, 0, 0), copy.Transform.Position);
    }
}
