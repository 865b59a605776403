/*
 * Checks the meshes that Primitives generates. Shapes names the cases, Make turns a name into a
 * mesh with the corners it should span, and one theory runs the same checks on each: valid
 * indices, matching array lengths, unit normals, outward triangles and exact size. A separate test
 * looks at the curvature of the rounded box.
 */
using System.Numerics;
using Hearth;

namespace Hearth.Tests.Rendering;

public sealed class PrimitiveTests
{
    /// <summary>
    /// A name added here also needs an arm in Make, which throws for names it doesn't know.
    /// </summary>
    public static TheoryData<string> Shapes => new() { "box", "plane", "rounded", "sphere", "cylinder", "cone", "capsule", "tube", "torus" };

    /// <summary>
    /// The corners follow from the arguments, with each shape centred on the origin: a torus of
    /// radius 1 and thickness 0.2 reaches 1.2 in X and Z but 0.2 in Y.
    /// </summary>
    private static (Mesh mesh, Vector3 min, Vector3 max) Make(string shape) => shape switch
    {
        "box" => (Primitives.Box(new Vector3(2, 1, 3)), new(-1, -0.5f, -1.5f), new(1, 0.5f, 1.5f)),
        "plane" => (Primitives.Plane(4, 2, 3), new(-2, 0, -1), new(2, 0, 1)),
        "rounded" => (Primitives.RoundedBox(new Vector3(2, 1, 1), 0.2f), new(-1, -0.5f, -0.5f), new(1, 0.5f, 0.5f)),
        "sphere" => (Primitives.Sphere(0.5f), new(-0.5f), new(0.5f)),
        "cylinder" => (Primitives.Cylinder(0.5f, 2), new(-0.5f, -1, -0.5f), new(0.5f, 1, 0.5f)),
        "cone" => (Primitives.Cone(1, 1), new(-1, -0.5f, -1), new(1, 0.5f, 1)),
        "capsule" => (Primitives.Capsule(0.25f, 1), new(-0.25f, -0.5f, -0.25f), new(0.25f, 0.5f, 0.25f)),
        "tube" => (Primitives.Tube(1, 0.9f, 0.6f), new(-1, -0.3f, -1), new(1, 0.3f, 1)),
        "torus" => (Primitives.Torus(1, 0.2f), new(-1.2f, -0.2f, -1.2f), new(1.2f, 0.2f, 1.2f)),
        _ => throw new ArgumentException(shape),
    };

    [Theory]
    [MemberData(nameof(Shapes))]
    public void Primitives_are_well_formed_face_outwards_and_fill_their_size(string shape)
    {
        var (mesh, min, max) = Make(shape);

        Assert.Equal(0, mesh.Triangles.Length % 3);
        // An empty array would pass the check above and the ones that loop over triangles.
        Assert.NotEmpty(mesh.Triangles);
        Assert.All(mesh.Triangles, i => Assert.InRange(i, 0, mesh.VertexCount - 1));
        Assert.Equal(mesh.VertexCount, mesh.Normals.Length);
        Assert.Equal(mesh.VertexCount, mesh.Uvs.Length);
        Assert.All(mesh.Normals, n => Assert.Equal(1f, n.Length(), 4));
        for (var t = 0; t < mesh.Triangles.Length; t += 3)
        {
            int a = mesh.Triangles[t], b = mesh.Triangles[t + 1], c = mesh.Triangles[t + 2];
            var v = mesh.Vertices;
            var face = Vector3.Cross(v[b] - v[a], v[c] - v[a]);
            // Counter-clockwise seen from where the normals point: the side the renderer keeps when culling back faces.
            Assert.True(Vector3.Dot(face, mesh.Normals[a] + mesh.Normals[b] + mesh.Normals[c]) > 0, $"triangle {t / 3} of {shape} faces inwards");
        }
        var (lo, hi) = mesh.CalculateBounds();
        Assert.True(Vector3.Distance(min, lo) < 1e-3f && Vector3.Distance(max, hi) < 1e-3f, $"{shape} spans {lo}..{hi}");
    }

    [Fact]
    public void Rounded_box_corners_are_round_and_its_faces_flat()
    {
        var mesh = Primitives.RoundedBox(new Vector3(2), 0.5f, 4);
        var inner = new Vector3(0.5f);
        foreach (var v in mesh.Vertices)
        {
            // The half size is 1 and the radius 0.5, which leaves an inner cube of half size 0.5.
            // Clamping finds the nearest point of that cube, and each vertex must lie one radius
            // away: (0, 1, 0) clamps to (0, 0.5, 0).
            var core = Vector3.Clamp(v, -inner, inner);
            Assert.Equal(0.5f, Vector3.Distance(v, core), 4);
        }
        Assert.Contains(mesh.Normals, n => n == Vector3.UnitY);
    }
}
