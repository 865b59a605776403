using System.Numerics;
using BenchmarkDotNet.Attributes;
using Hearth;
using Hotplate.Bench.Tweens;

namespace Hotplate.Bench.Scene;

/// <summary>
/// <c>Instantiate</c> of a large synthetic template: stations of ten objects each with renderers, colliders, a particle
/// effect and a component wired into its subtree. Each invoke copies the template into the live scene, runs the copy's
/// creation steps, then destroys it at the end of the frame, as unloading level content does, and runs one frame of the
/// otherwise empty scene.
/// </summary>
[MemoryDiagnoser]
public class InstantiateBenchmarks
{
    private BenchWorld world = null!;
    private GameObject template = null!;

    /// <summary>Objects in the template.</summary>
    [Params(100, 1_000)]
    public int Objects { get; set; }

    [GlobalSetup]
    public void Setup()
    {
        world = new BenchWorld();
        world.World.Scenes.BuildNow("Instantiate", _ => new GameObject("anchor"));
        template = BuildTemplate(Objects);
    }

    [GlobalCleanup]
    public void Cleanup() => world.Dispose();

    [Benchmark(Description = "Instantiate, destroyed at the frame's end, then an empty frame")]
    public void InstantiateAndDestroy()
    {
        var copy = EngineObject.Instantiate(template, Vector3.Zero, Quaternion.Identity);
        EngineObject.Destroy(copy);
        world.World.FinishFrame();
        // An empty frame lets the start-up queue drop the destroyed copy, as the next frame of play would.
        world.World.Step(1f / 60f);
    }

    internal static GameObject BuildTemplate(int objects)
    {
        var material = Material.Lit(Color.White);
        var mesh = Primitives.Box(Vector3.One);
        var root = GameObject.CreateTemplate("kitchen");
        for (var s = 0; s < objects / 10; s++)
        {
            var station = new GameObject($"station {s}", root.Transform);
            station.Transform.LocalPosition = new Vector3(s % 10 * 3, 0, s / 10 * 3);
            station.AddComponent<BoxCollider>().Size = new Vector3(2, 0.5f, 2);
            var wiring = station.AddComponent<Wiring>();
            for (var p = 0; p < 8; p++)
            {
                var part = new GameObject($"part {p}", station.Transform);
                var renderer = part.AddComponent<MeshRenderer>();
                renderer.sharedMaterial = material;
                renderer.Mesh = mesh;
                wiring.parts.Add(part);
                wiring.slots.Add(new Wiring.Slot { x = p % 4, y = p / 4 });
            }
            var smoke = new GameObject("smoke", station.Transform);
            smoke.AddComponent<ParticleEffect>().PlayOnAwake = false;
            wiring.partner = smoke;
            wiring.anchor = station.Transform;
        }
        return root;
    }
}
