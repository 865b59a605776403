/*
 * Verifies transform arithmetic: angle conversion, world poses through parents, sibling order, the
 * ban on cycles, and world values that must follow changes higher up. The last is the most
 * demanding: it reads a leaf's world values, changes something above it, and compares the new
 * values with ones recomputed from local poses by Composed. ReadAll, Composed and Local serve that
 * test, and AssertNear gives the other pose checks a small tolerance.
 */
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
        // Compares rotations and not angles, since different angles can describe the same turn.
        // The absolute value is needed because a quaternion and its negation are the same
        // rotation; the limit allows about 1.6 degrees of difference.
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

        // The local point (0, 0, 1) is doubled by the parent's scale to (0, 0, 2), turned 90
        // degrees about Y to (2, 0, 0), then raised by the parent's position to (2, 1, 0).
        var world = child.Transform.Position;
        Assert.Equal(2f, world.X, 4);
        Assert.Equal(1f, world.Y, 4);
        Assert.Equal(0f, world.Z, 4);
        AssertNear(new Vector3(0, 0, 1), parent.Transform.InverseTransformPoint(world));

        child.Transform.SetParent(null);
        AssertNear(world, child.Transform.Position);
        // With no parent left to supply the factor of 2, the child's own scale has to take it over
        // to keep its world size.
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
        // Moving c2 to the front pushes c1 from index 0 to 1.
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

    /// <summary>A change anywhere above a leaf whose world values were already read, each one of a kind.</summary>
    [Theory]
    [InlineData("grandparent moves")]
    [InlineData("grandparent turns")]
    [InlineData("grandparent scales")]
    [InlineData("parent's world position set")]
    [InlineData("parent's Euler angles set")]
    [InlineData("parent moves to another root")]
    [InlineData("parent becomes a root, world pose kept")]
    [InlineData("parent becomes a root, local pose kept")]
    [InlineData("leaf moves under the other root")]
    public void World_values_read_before_a_change_above_follow_it(string change)
    {
        w.Empty();
        var grand = new GameObject("g");
        var other = new GameObject("o");
        other.Transform.LocalPosition = new Vector3(5, -1, 2);
        other.Transform.LocalEulerAngles = new Vector3(0, 0, 30);
        var parent = new GameObject("p", grand.Transform);
        parent.Transform.LocalPosition = new Vector3(1, 2, 3);
        parent.Transform.LocalEulerAngles = new Vector3(10, 20, 0);
        parent.Transform.LocalScale = new Vector3(1, 2, 1);
        var leaf = new GameObject("l", parent.Transform);
        leaf.Transform.LocalPosition = new Vector3(0, 0, 1);
        // Reads the world values before the change, so that any value remembered from this point
        // and not refreshed shows up as a mismatch below.
        ReadAll(leaf.Transform);

        switch (change)
        {
            case "grandparent moves": grand.Transform.LocalPosition = new Vector3(0, 3, 0); break;
            case "grandparent turns": grand.Transform.LocalRotation = Quaternion.CreateFromYawPitchRoll(1, 0, 0); break;
            case "grandparent scales": grand.Transform.LocalScale = new Vector3(3, 3, 3); break;
            case "parent's world position set": parent.Transform.Position = new Vector3(-4, 0, 0); break;
            case "parent's Euler angles set": parent.Transform.EulerAngles = new Vector3(0, 90, 0); break;
            case "parent moves to another root": parent.Transform.SetParent(other.Transform, false); break;
            // The grandparent starts at the identity pose, where keeping the world pose and
            // keeping the local one would give the same result. Moving it by (1, 1, 1) separates
            // them: the parent's local position becomes (2, 3, 4) here and stays (1, 2, 3) in the
            // next case. The second read refreshes the leaf after that move.
            case "parent becomes a root, world pose kept": grand.Transform.LocalPosition = Vector3.One; ReadAll(leaf.Transform); parent.Transform.SetParent(null); break;
            case "parent becomes a root, local pose kept": grand.Transform.LocalPosition = Vector3.One; ReadAll(leaf.Transform); parent.Transform.SetParent(null, false); break;
            case "leaf moves under the other root": leaf.Transform.SetParent(other.Transform, false); break;
        }

        var t = leaf.Transform;
        // The comparisons below have no tolerance, so Composed must round as the engine does.
        // Reordering its arithmetic, even into a mathematically equal form, can make them fail.
        var (position, rotation, scale, matrix) = Composed(t);
        Assert.Equal(position, t.Position);
        Assert.Equal(rotation, t.Rotation);
        Assert.Equal(scale, t.LossyScale);
        Assert.Equal(matrix, t.LocalToWorld);
    }

    /// <summary>
    /// The discarded tuple exists only to call the four getters.
    /// </summary>
    private static void ReadAll(Transform t) => _ = (t.Position, t.Rotation, t.LossyScale, t.LocalToWorld);

    /// <summary>The world values worked out from the local poses up the chain, with nothing remembered.</summary>
    private static (Vector3, Quaternion, Vector3, Matrix4x4) Composed(Transform t)
    {
        if (t.Parent is not { } parent)
            return (t.LocalPosition, t.LocalRotation, t.LocalScale, Local(t));
        // The parent's position is ignored because the loop below derives the leaf's position
        // straight from the local poses.
        var (_, rotation, scale, matrix) = Composed(parent);
        var position = t.LocalPosition;
        // Carries the point upwards one ancestor at a time, scaling, then rotating, then
        // translating at each level. The order matters, since each ancestor's scale applies along
        // its own unrotated axes.
        for (var p = parent; p is not null; p = p.Parent)
            position = p.LocalPosition + Vector3.Transform(p.LocalScale * position, p.LocalRotation);
        // The two products run in opposite orders by convention: a quaternion product applies its
        // right operand first, while these row-vector matrices apply the left one first. Both
        // therefore put the local pose before the parent's. Scale is a plain product per axis that
        // ignores rotation.
        return (position, Quaternion.Normalize(rotation * t.LocalRotation), scale * t.LocalScale, Local(t) * matrix);
    }

    private static Matrix4x4 Local(Transform t) =>
        Matrix4x4.CreateScale(t.LocalScale) * Matrix4x4.CreateFromQuaternion(t.LocalRotation) * Matrix4x4.CreateTranslation(t.LocalPosition);

    private static void AssertNear(Vector3 expected, Vector3 actual) =>
        Assert.True(Vector3.Distance(expected, actual) < 1e-4f, $"expected {expected}, got {actual}");
}
