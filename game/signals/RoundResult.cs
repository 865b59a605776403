/// <summary>How a round ended: won or lost, the stars lit, and the pieces placed of those the trays offered.</summary>
public readonly record struct RoundResult(bool Won, int Stars, int PiecesPlaced, int PiecesOffered);
