using Hearth;

namespace Hotplate.Content;

/// <summary>
/// One thing the shop sells. <see cref="Id"/> is what the save remembers, so it never changes once shipped. An item is
/// bought for <see cref="Price"/> coins, or comes free once the player has reached <see cref="UnlockLevel"/> (0: no such
/// gate); the classic item of each category is the game's own look, owned from the start. <see cref="Main"/> and
/// <see cref="Second"/> are its colours (counter tint and floor, wall tint and the swatch shown for it, plate and rim,
/// grill body, pot body and rim); a music item is the music piece of that index (see <see cref="MusicPieces"/>).
/// </summary>
public sealed record ShopItem(string Id, ShopCategory Category, int Price, int UnlockLevel, Color Main, Color Second, int MusicPiece = -1)
{
    public bool IsClassic => Price == 0 && UnlockLevel == 0;
}
