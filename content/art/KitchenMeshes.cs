/*
 * Holds ready-built meshes whose fields are readonly but whose contents are not: Reshape edits a
 * mesh in place, so calling it on one of these would change the shape for everything that draws
 * it.
 */
using System.Numerics;
using Hearth;

namespace Hotplate.Content;

/// <summary>Meshes of the stations and the kitchen, made once per run and shared by every level.</summary>
public static class KitchenMeshes
{
    public static readonly Mesh UnitBox = Primitives.Box(Vector3.One, "unit box");
    public static readonly Mesh RoundedSlab = Primitives.RoundedBox(new Vector3(1, 0.2f, 1), 0.08f, 3, "rounded slab");
    public static readonly Mesh Bar = Primitives.Capsule(0.035f, 1f, 8, 2, "grill bar");
    public static readonly Mesh PotBody = Primitives.Tube(0.85f, 0.75f, 1.0f, 28, "pot body");
    public static readonly Mesh PotBottom = Primitives.Cylinder(0.8f, 0.08f, 28, "pot bottom");
    public static readonly Mesh PotRim = Primitives.Torus(0.8f, 0.07f, 28, 8, "pot rim");
    public static readonly Mesh Handle = Primitives.Capsule(0.07f, 0.35f, 8, 2, "handle");
    public static readonly Mesh WaterDisc = Primitives.Cylinder(0.76f, 0.04f, 28, "water");
    /// <summary>
    /// Max clamps the lower half to y = 0 and the upper half keeps 0.35 of its height: a vertex at
    /// y = 0.86 comes down to 0.301, one at -0.5 lands on 0.
    /// </summary>
    public static readonly Mesh LidDome = Primitives.Sphere(0.86f, 24, 8, "lid").Reshape(v => new Vector3(v.X, MathF.Max(0, v.Y) * 0.35f, v.Z));
    public static readonly Mesh Knob = Primitives.Sphere(0.12f, 10, 6, "knob");
    public static readonly Mesh Plate = Primitives.Cylinder(0.55f, 0.06f, 24, "plate");
    public static readonly Mesh PlateRim = Primitives.Torus(0.52f, 0.05f, 24, 6, "plate rim");
    public static readonly Mesh Leg = Primitives.Cylinder(0.06f, 1f, 8, "leg");
}
