using System.Numerics;
using Hearth;
using TestKit;

namespace Hearth.Tests.Scene;

[Collection(WorldCollection.Name)]
public sealed class TransformTests : IDisposable
{
    private readonly TestWorld w = new();

    public void Dispose() => w.Dispose();

    [Theory]
    [InlineData(0, 0, 0)]
    [InlineData(30, 45, 60)]
    [InlineData(10, 200, 350)]
    [InlineData(80, 10, 0)]
    public void Euler_angles_round_trip(float x, float y, float z)
    {
        var back = Euler.ToAngles(Euler.ToRotation(x, y, z));
        var again = Euler.ToRotation(back);
        Assert.True(MathF.Abs(Quaternion.Dot(again, Euler.ToRotation(x, y, z))) > 0.9999f, $"{back}");
    }

    [Fact]
    public void World_pose_composes_through_parents_and_reparenting_keeps_it()
    {
        w.Empty();
        var parent = new GameObject("p");
        parent.Transform.Position = new Vector3(0, 1, 0);
        parent.Transform.EulerAngles = new Vector3(0, 90, 0);
        parent.Transform.LocalScale = new Vector3(2, 2, 2);
        var child = new GameObject("c", parent.Transform);
        child.Transform.LocalPosition = new Vector3(0, 0, 1);

        var world = child.Transform.Position;
        Assert.Equal(2f, world.X, 4);
        Assert.Equal(1f, world.Y, 4);
        Assert.Equal(0f, world.Z, 4);
        AssertNear(new Vector3(0, 0, 1), parent.Transform.InverseTransformPoint(world));

        child.Transform.SetParent(null);
        AssertNear(world, child.Transform.Position);
        Assert.Equal(2f, child.Transform.LocalScale.X, 4);
    }

    [Fact]
    public void Sibling_index_orders_children_and_roots()
    {
        w.Empty();
        var a = new GameObject("a");
        var b = new GameObject("b");
        b.Transform.SiblingIndex = 0;
        Assert.Equal(["b", "a"], w.World.Scenes.ActiveScene!.GetRootObjects().Select(o => o.Name));
        var c1 = new GameObject("c1", a.Transform);
        var c2 = new GameObject("c2", a.Transform);
        c2.Transform.SetAsFirstSibling();
        Assert.Equal(0, c2.Transform.SiblingIndex);
        Assert.Equal(1, c1.Transform.SiblingIndex);
    }

    [Fact]
    public void An_object_cannot_become_its_own_descendant()
    {
        w.Empty();
        var a = new GameObject("a");
        var b = new GameObject("b", a.Transform);
        Assert.Throws<InvalidOperationException>(() => a.Transform.SetParent(b.Transform));
    }

    private static void AssertNear(Vector3 expected, Vector3 actual) =>
        Assert.True(Vector3.Distance(expected, actual) < 1e-4f, $"expected {expected}, got {actual}");
}
