using System.Numerics;
using BenchmarkDotNet.Attributes;
using Hearth;
using Hotplate.Bench.Tweens;

namespace Hotplate.Bench.Physics;

/// <summary>
/// Physics queries against the number of live colliders: a grid of unit boxes, every third one turned and every fifth
/// a sphere, on the ground plane. The ray comes straight down onto one box; the overlap box and sphere touch about four.
/// The buffer overloads are measured, the ones meant for every frame.
/// </summary>
[MemoryDiagnoser]
public class QueryBenchmarks
{
    private const float Spacing = 1.5f;

    private readonly Collider[] results = new Collider[16];
    private BenchWorld world = null!;
    private Vector3 middle;

    [Params(10, 100, 1_000, 10_000)]
    public int Colliders { get; set; }

    [GlobalSetup]
    public void Setup()
    {
        world = new BenchWorld();
        var columns = (int)MathF.Ceiling(MathF.Sqrt(Colliders));
        world.World.Scenes.BuildNow("Queries", _ =>
        {
            for (var i = 0; i < Colliders; i++)
            {
                var obj = new GameObject($"collider {i}");
                obj.Transform.Position = new Vector3(i % columns * Spacing, 0, i / columns * Spacing);
                if (i % 5 == 4) obj.AddComponent<SphereCollider>();
                else obj.AddComponent<BoxCollider>();
                if (i % 3 == 2) obj.Transform.Rotation = Quaternion.CreateFromAxisAngle(Vector3.UnitY, 0.4f);
            }
        });
        var centre = Colliders / 2 + columns / 2;
        middle = new Vector3(centre % columns * Spacing, 0, centre / columns * Spacing);
        if (world.World.Colliders.Count != Colliders) throw new InvalidOperationException("colliders did not all go live");
    }

    [GlobalCleanup]
    public void Cleanup() => world.Dispose();

    [Benchmark(Description = "Raycast, nearest hit")]
    public bool Raycast() => Hearth.Physics.Raycast(new Ray(middle + new Vector3(0, 10, 0), -Vector3.UnitY), out _, 100f);

    [Benchmark(Description = "OverlapBox into a buffer")]
    public int OverlapBox() => Hearth.Physics.OverlapBox(middle + new Vector3(Spacing / 2, 0, Spacing / 2), new Vector3(0.5f), results);

    [Benchmark(Description = "OverlapSphere into a buffer")]
    public int OverlapSphere() => Hearth.Physics.OverlapSphere(middle + new Vector3(Spacing / 2, 0, Spacing / 2), 0.6f, results);
}
