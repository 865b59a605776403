/// <summary>A 2D vector of integers: a count of cells along two axes.</summary>
public readonly record struct Vector2Int(int X, int Y);
