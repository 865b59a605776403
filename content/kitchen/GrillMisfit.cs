using System.Globalization;
using System.Numerics;

namespace Hotplate.Content;

/// <summary>A piece that a grill would accept at <paramref name="Point"/> but that would not lie wholly on its cooking surface.</summary>
public sealed record GrillMisfit(string Grill, string Ingredient, Vector3 Point, FloorRect Piece, FloorRect Surface)
{
    public override string ToString() => string.Create(CultureInfo.InvariantCulture,
        $"{Ingredient} at ({Point.X:0.##}, {Point.Z:0.##}) on {Grill} covers {Piece}, beyond the cooking surface {Surface}");
}
