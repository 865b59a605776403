using System.Numerics;

/// <summary>A piece put down by a press: the ingredient's template, the station it landed on and the spot, in world space.</summary>
public readonly record struct PieceLanding(Item Ingredient, PlaceBase Station, Vector3 Position);
