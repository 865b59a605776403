using System.Numerics;

namespace Hotplate.App;

/// <summary>
/// Pieces of one tray for one station: on a grill, one piece at each of <see cref="Spots"/> (world points of free cell
/// centres); in a pot, <see cref="Count"/> pieces held in.
/// </summary>
public sealed record PlacementTask(PlaceBase Station, Selectable Tray, IReadOnlyList<Vector3> Spots, int Count);
