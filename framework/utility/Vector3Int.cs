namespace Orvane.Utility;

/// <summary>A 3D vector of integers, as made from a float vector by <see cref="Extensions.ToVector3Int"/>.</summary>
public readonly record struct Vector3Int(int X, int Y, int Z);
