using System.Numerics;

namespace Hearth;

/// <summary>
/// Position, rotation and scale of an object relative to its parent, with the ordered list of children.
/// World values are composed from the chain of parents (scale, then rotation, then translation) when first read and
/// kept until this object or one above it changes its local pose or its parent. Right-handed, y up;
/// <see cref="Forward"/> is local +z.
/// </summary>
public sealed class Transform : Component
{
    internal readonly List<Transform> children = new();
    private Vector3 localPosition;
    private Quaternion localRotation = Quaternion.Identity;
    private Vector3 localScale = Vector3.One;
    private WorldPose world;

    public Transform? Parent { get; private set; }
    public IReadOnlyList<Transform> Children => children;
    public int ChildCount => children.Count;
    public Transform GetChild(int index) => children[index];
    public Transform Root => Parent?.Root ?? this;

    public Vector3 LocalPosition { get => localPosition; set { localPosition = value; PoseChanged(); } }
    public Quaternion LocalRotation { get => localRotation; set { localRotation = Quaternion.Normalize(value); PoseChanged(); } }
    public Vector3 LocalScale { get => localScale; set { localScale = value; PoseChanged(); } }

    /// <summary>Local rotation as Euler angles in degrees (applied z, then x, then y).</summary>
    public Vector3 LocalEulerAngles { get => Euler.ToAngles(localRotation); set => LocalRotation = Euler.ToRotation(value); }

    public Vector3 Position
    {
        get
        {
            if (Parent is null) return localPosition;
            if (!world.Has(WorldPose.Parts.Position)) Keep(WorldPose.Parts.Position, ref world.Position, Parent.TransformPoint(localPosition));
            return world.Position;
        }
        set => LocalPosition = Parent is null ? value : Parent.InverseTransformPoint(value);
    }

    public Quaternion Rotation
    {
        get
        {
            if (Parent is null) return localRotation;
            if (!world.Has(WorldPose.Parts.Rotation)) Keep(WorldPose.Parts.Rotation, ref world.Rotation, Quaternion.Normalize(Parent.Rotation * localRotation));
            return world.Rotation;
        }
        set => LocalRotation = Parent is null ? value : Quaternion.Inverse(Parent.Rotation) * value;
    }

    /// <summary>World rotation as Euler angles in degrees.</summary>
    public Vector3 EulerAngles { get => Euler.ToAngles(Rotation); set => Rotation = Euler.ToRotation(value); }

    /// <summary>World scale, ignoring any skew that rotated non-uniform parents would add.</summary>
    public Vector3 LossyScale
    {
        get
        {
            if (Parent is null) return localScale;
            if (!world.Has(WorldPose.Parts.Scale)) Keep(WorldPose.Parts.Scale, ref world.Scale, Parent.LossyScale * localScale);
            return world.Scale;
        }
    }

    public Vector3 Forward => Vector3.Transform(Vector3.UnitZ, Rotation);
    public Vector3 Up => Vector3.Transform(Vector3.UnitY, Rotation);
    public Vector3 Right => Vector3.Transform(Vector3.UnitX, Rotation);

    /// <summary>Local-to-world matrix (row vectors, as System.Numerics uses them).</summary>
    public Matrix4x4 LocalToWorld
    {
        get
        {
            if (world.Has(WorldPose.Parts.Matrix)) return world.Matrix;
            var local = Matrix4x4.CreateScale(localScale) * Matrix4x4.CreateFromQuaternion(localRotation) * Matrix4x4.CreateTranslation(localPosition);
            Keep(WorldPose.Parts.Matrix, ref world.Matrix, Parent is null ? local : local * Parent.LocalToWorld);
            return world.Matrix;
        }
    }

    public Vector3 TransformPoint(Vector3 point)
    {
        var p = localPosition + Vector3.Transform(localScale * point, localRotation);
        return Parent is null ? p : Parent.TransformPoint(p);
    }

    public Vector3 InverseTransformPoint(Vector3 point)
    {
        var p = Parent is null ? point : Parent.InverseTransformPoint(point);
        return SafeDivide(Vector3.Transform(p - localPosition, Quaternion.Inverse(localRotation)), localScale);
    }

    public Vector3 TransformDirection(Vector3 direction) => Vector3.Transform(direction, Rotation);
    public Vector3 InverseTransformDirection(Vector3 direction) => Vector3.Transform(direction, Quaternion.Inverse(Rotation));

    /// <summary>Position among the parent's children, or among the scene's roots.</summary>
    public int SiblingIndex
    {
        get => Siblings?.IndexOf(this) ?? -1;
        set
        {
            var list = Siblings;
            if (list is null) return;
            list.Remove(this);
            list.Insert(Math.Clamp(value, 0, list.Count), this);
        }
    }

    public void SetAsFirstSibling() => SiblingIndex = 0;
    public void SetAsLastSibling() => SiblingIndex = int.MaxValue;

    private List<Transform>? Siblings => Parent?.children ?? GameObject.Scene?.roots;

    /// <summary>
    /// Moves this object under <paramref name="parent"/> (or to the roots of its scene when null), last among the siblings.
    /// With <paramref name="worldPositionStays"/> the world pose is kept; otherwise the local pose is.
    /// </summary>
    public void SetParent(Transform? parent, bool worldPositionStays = true)
    {
        if (parent == Parent && parent is not null) return;
        for (var p = parent; p is not null; p = p.Parent)
            if (p == this) throw new InvalidOperationException($"'{Name}' cannot become a child of its own descendant.");

        var position = Position;
        var rotation = Rotation;
        var scale = LossyScale;
        var wasRunning = Lifecycle.IsRunning(GameObject);

        AttachTo(parent);

        if (worldPositionStays)
        {
            Position = position;
            Rotation = rotation;
            var parentScale = Parent?.LossyScale ?? Vector3.One;
            LocalScale = SafeDivide(scale, parentScale);
        }
        Lifecycle.Transition(GameObject, wasRunning);
    }

    /// <summary>Moves this object under a parent, or to the roots of its scene, without running lifecycle steps.</summary>
    internal void AttachTo(Transform? parent)
    {
        var scene = GameObject.Scene;
        Detach();
        if (parent is null)
        {
            (scene ?? World.Current.Scenes.PlacementScene).AddRoot(GameObject);
        }
        else
        {
            Parent = parent;
            parent.children.Add(this);
            GameObject.SetSceneRecursive(parent.GameObject.Scene);
            PoseChanged();
        }
    }

    internal void Detach()
    {
        if (Parent is not null)
        {
            Parent.children.Remove(this);
            Parent = null;
            PoseChanged();
        }
        else
        {
            GameObject.Scene?.roots.Remove(this);
        }
    }

    public Transform? Find(string name)
    {
        foreach (var child in children)
            if (child.Name == name || child.GameObject.Name == name) return child;
        return null;
    }

    private void Keep<T>(WorldPose.Parts part, ref T slot, T value)
    {
        slot = value;
        world.Valid |= part;
        // Something below now holds a value worked out from the chain above, so a change up there must walk down to it.
        for (var t = this; t is not null && !t.world.HeldBelow; t = t.Parent) t.world.HeldBelow = true;
    }

    /// <summary>Forgets the world values of this object and everything under it.</summary>
    private void PoseChanged()
    {
        if (!world.HeldBelow) return;
        world.Valid = WorldPose.Parts.None;
        world.HeldBelow = false;
        foreach (var child in children) child.PoseChanged();
    }

    private static Vector3 SafeDivide(Vector3 a, Vector3 b) => new(
        b.X == 0 ? 0 : a.X / b.X,
        b.Y == 0 ? 0 : a.Y / b.Y,
        b.Z == 0 ? 0 : a.Z / b.Z);
}
