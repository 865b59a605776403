namespace Hotplate.Content;

/// <summary>A kitchen as a designer writes it in a level file: the sky, the stations and the tray strip.</summary>
public sealed record LevelLayout(SkyLayout Sky, IReadOnlyList<StationLayout> Stations, IReadOnlyList<TrayLayout> Trays)
{
    /// <summary>Pieces offered by all trays together; the star rating's total.</summary>
    public int TotalPieces => Trays.Sum(t => t.Slots);
}

/// <summary>The sky gradient, top and bottom colours as "#RRGGBB".</summary>
public sealed record SkyLayout(string Top, string Bottom);

public enum StationKind { Grill, Pot }

/// <summary>
/// One station on the kitchen floor at (X, Z). A grill has a work surface of Width x Depth cells of half a unit, one piece each; a pot accepts
/// the listed ingredient kinds (each with its number of pieces) and, when <see cref="Noodles"/> is set, noodles.
/// A station that is not <see cref="On"/> is shown closed and takes nothing.
/// </summary>
public sealed record StationLayout(StationKind Kind, float X, float Z, int Width, int Depth, IReadOnlyList<PotContent> Contents, bool Noodles, bool On);

/// <summary>An ingredient kind a pot takes, and how many pieces of it fit.</summary>
public sealed record PotContent(string Ingredient, int Pieces);

/// <summary>A tray on the strip: its ingredient and how many pieces it offers.</summary>
public sealed record TrayLayout(string Ingredient, int Slots);
