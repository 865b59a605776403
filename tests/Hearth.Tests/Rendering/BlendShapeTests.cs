/*
 * Checks that a SkinnedMeshRenderer draws its mesh with blend shapes applied according to their
 * weights. The tests build a mesh with one or more shapes, give it to a renderer, set weights and
 * compare DrawnMesh with the source mesh. They also cover when the morph is redone, that the
 * source mesh and other copies stay untouched, and how normals and bad indices are handled.
 */
using System.Numerics;
using Hearth;
using TestKit;

namespace Hearth.Tests.Rendering;

[Collection(WorldCollection.Name)]
public sealed class BlendShapeTests : IDisposable
{
    private readonly TestWorld w = new();

    public void Dispose() => w.Dispose();

    /// <summary>
    /// The shape function maps a rest position to its position at full weight: "cooked" pulls X and
    /// Z in to 0.8 and stretches Y to 1.5. It is the first shape added, hence index 0 in the tests.
    /// </summary>
    private static Mesh Patty()
    {
        var mesh = Primitives.Cylinder(0.5f, 0.2f, 8, "patty");
        mesh.AddBlendShape("cooked", p => new Vector3(p.X * 0.8f, p.Y * 1.5f, p.Z * 0.8f));
        return mesh;
    }

    private SkinnedMeshRenderer Renderer(Mesh mesh)
    {
        SkinnedMeshRenderer r = null!;
        w.Build(_ => r = new GameObject("item").AddComponent<SkinnedMeshRenderer>());
        r.SharedMesh = mesh;
        return r;
    }

    /// <summary>
    /// Weights are percentages held to 0..100. A weight of 50 moves each vertex by half its delta,
    /// 250 acts as 100 and -10 acts as 0; the getter returns the clamped value.
    /// </summary>
    [Theory]
    [InlineData(100f, 1f)]
    [InlineData(50f, 0.5f)]
    [InlineData(250f, 1f)]
    [InlineData(-10f, 0f)]
    public void Weights_move_vertices_by_their_share_of_the_delta(float weight, float share)
    {
        var mesh = Patty();
        var r = Renderer(mesh);
        r.SetBlendShapeWeight(0, weight);

        var drawn = r.DrawnMesh!;
        var delta = mesh.BlendShapes[0].DeltaVertices;
        for (var i = 0; i < mesh.VertexCount; i++)
            Assert.True(Vector3.Distance(mesh.Vertices[i] + delta[i] * share, drawn.Vertices[i]) < 1e-5f);
        Assert.Equal(Math.Clamp(weight, 0, 100), r.GetBlendShapeWeight(0));
    }

    [Fact]
    public void The_morph_is_redone_only_when_a_weight_changes_and_leaves_the_source_alone()
    {
        var mesh = Patty();
        var source = (Vector3[])mesh.Vertices.Clone();
        var r = Renderer(mesh);
        // With no weight set there is nothing to morph, so the source mesh itself is drawn.
        Assert.Same(mesh, r.DrawnMesh);

        r.SetBlendShapeWeight(0, 40);
        var morphed = r.DrawnMesh!;
        var version = morphed.Version;
        var layout = morphed.LayoutVersion;
        Assert.Same(morphed, r.DrawnMesh);
        // Setting the weight it already has must not count as a change, so the version stays.
        r.SetBlendShapeWeight(0, 40);
        Assert.Equal(version, r.DrawnMesh!.Version);
        r.SetBlendShapeWeight(0, 80);
        Assert.NotEqual(version, r.DrawnMesh!.Version);
        // Moving vertices leaves texture coordinates and triangles as they were, so they are not sent again.
        Assert.Equal(layout, r.DrawnMesh!.LayoutVersion);

        Assert.Equal(source, mesh.Vertices);
        Assert.NotSame(mesh, morphed);
    }

    [Fact]
    public void Two_shapes_in_use_add_their_offsets()
    {
        var mesh = Patty();
        mesh.AddBlendShape("lifted", p => p + new Vector3(0, 1, 0));
        var r = Renderer(mesh);
        // Each vertex should move by half of its "cooked" delta plus a quarter of its "lifted"
        // one, which adds 0.25 to Y.
        r.SetBlendShapeWeight(0, 50);
        r.SetBlendShapeWeight(1, 25);

        var drawn = r.DrawnMesh!;
        for (var i = 0; i < mesh.VertexCount; i++)
        {
            var expected = mesh.Vertices[i] + mesh.BlendShapes[0].DeltaVertices[i] * 0.5f + mesh.BlendShapes[1].DeltaVertices[i] * 0.25f;
            Assert.True(Vector3.Distance(expected, drawn.Vertices[i]) < 1e-5f, $"vertex {i}");
        }
    }

    [Fact]
    public void Copies_of_a_skinned_item_morph_independently()
    {
        var template = GameObject.CreateTemplate("item");
        template.AddComponent<SkinnedMeshRenderer>().SharedMesh = Patty();
        w.Empty();
        var a = EngineObject.Instantiate(template).GetComponent<SkinnedMeshRenderer>()!;
        var b = EngineObject.Instantiate(template).GetComponent<SkinnedMeshRenderer>()!;

        a.SetBlendShapeWeight(0, 100);

        Assert.Equal(0, b.GetBlendShapeWeight(0));
        Assert.Same(b.SharedMesh, b.DrawnMesh);
        Assert.NotSame(a.DrawnMesh, b.DrawnMesh);
    }

    [Fact]
    public void Full_weight_normals_follow_the_moved_surface()
    {
        var mesh = Primitives.Sphere(1, 8, 6);
        mesh.AddBlendShape("flat", p => new Vector3(p.X, p.Y * 0.01f, p.Z));
        var r = Renderer(mesh);
        r.SetBlendShapeWeight(0, 100);
        var drawn = r.DrawnMesh!;
        // Picks a vertex at the top of the unit sphere. At full weight it drops to a height of
        // about 0.01, but the flattened surface there still faces up.
        var top = Array.FindIndex(mesh.Vertices, v => v.Y > 0.99f);

        Assert.True(drawn.Normals[top].Y > 0.99f);
        Assert.All(drawn.Normals, n => Assert.Equal(1f, n.Length(), 3));
    }

    [Fact]
    public void A_shape_index_outside_the_mesh_is_refused()
    {
        var r = Renderer(Patty());
        // The mesh has one shape, so 0 is its only valid index.
        Assert.Throws<ArgumentOutOfRangeException>(() => r.SetBlendShapeWeight(1, 10));
    }
}
