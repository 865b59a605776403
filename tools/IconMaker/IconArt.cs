using System.Numerics;
using Hearth;
using Hotplate.Content;

namespace Hotplate.IconMaker;

/// <summary>
/// The game's icon, painted from shapes rather than scaled down, so every size gets its own crisp edges: a red pot
/// with a white rim and grey handles over the flames, steam rising, on a mint tile, all in the kitchen's colours.
/// Shapes are signed distances in a unit square (y down); a pixel's coverage comes from its distance.
/// </summary>
public static class IconArt
{
    // Darker than the kitchen's wall, so the white steam stands out at 16 pixels too.
    private static readonly Color Tile = Color.Lerp(Palette.Floor, Color.Black, 0.1f);
    private static readonly Color TileTop = Color.Lerp(Palette.Floor, Color.White, 0.1f);
    private static readonly Color Shine = Color.Lerp(Palette.PotBody, Color.White, 0.35f);

    /// <summary>
    /// RGBA bytes, row by row from the top, <paramref name="size"/> pixels square; <paramref name="inset"/> is the clear
    /// margin on each side, as a share of the size.
    /// </summary>
    public static byte[] Paint(int size, float inset = 0f)
    {
        var pixels = new byte[size * size * 4];
        var art = size * (1f - 2f * inset);
        for (var y = 0; y < size; y++)
            for (var x = 0; x < size; x++)
            {
                var p = new Vector2((x + 0.5f - size * inset) / art, (y + 0.5f - size * inset) / art);
                var colour = Pixel(p, 1f / art);
                var i = (y * size + x) * 4;
                pixels[i] = ToByte(colour.R);
                pixels[i + 1] = ToByte(colour.G);
                pixels[i + 2] = ToByte(colour.B);
                pixels[i + 3] = ToByte(colour.A);
            }
        return pixels;
    }

    private static Color Pixel(Vector2 p, float pixel)
    {
        var c = Color.Clear;
        c = Over(c, Color.Lerp(TileTop, Tile, p.Y), Box(p, new(0.5f, 0.5f), new(0.47f, 0.47f), 0.2f), pixel);
        for (var i = -1; i <= 1; i++)
            c = Over(c, i == 0 ? Palette.Flame : Palette.GrillCoals, FlameAt(p, new(0.5f + i * 0.17f, 0.87f), i == 0 ? 0.075f : 0.06f), pixel);
        c = Over(c, Palette.GrillBars, Box(p, new(0.5f, 0.5f), new(0.41f, 0.04f), 0.04f), pixel);
        c = Over(c, Palette.PotBody, Box(p, new(0.5f, 0.6f), new(0.3f, 0.19f), 0.11f), pixel);
        c = Over(c, Shine, Box(p, new(0.31f, 0.6f), new(0.035f, 0.1f), 0.035f), pixel);
        c = Over(c, Palette.PotRim, Box(p, new(0.5f, 0.415f), new(0.34f, 0.05f), 0.05f), pixel);
        for (var i = -1; i <= 1; i++)
            c = Over(c, Palette.Steam with { A = 0.95f }, Steam(p, 0.5f + i * 0.15f, i == 0 ? 0.08f : 0.14f), pixel);
        return c;
    }

    private static float Box(Vector2 p, Vector2 centre, Vector2 half, float radius)
    {
        var q = Vector2.Abs(p - centre) - half + new Vector2(radius);
        return Vector2.Max(q, Vector2.Zero).Length() + MathF.Min(MathF.Max(q.X, q.Y), 0f) - radius;
    }

    /// <summary>A drop pointing up: a circle drawn out into a tip above it.</summary>
    private static float FlameAt(Vector2 p, Vector2 foot, float radius)
    {
        var local = p - foot;
        var stretch = local.Y < 0 ? new Vector2(local.X * (1f - local.Y / radius * 0.45f), local.Y * 0.45f) : local;
        return stretch.Length() - radius;
    }

    /// <summary>A gently waving stroke rising from the rim to <paramref name="top"/>.</summary>
    private static float Steam(Vector2 p, float x, float top)
    {
        const float bottom = 0.32f, width = 0.028f;
        var y = Math.Clamp(p.Y, top, bottom);
        var centre = new Vector2(x + 0.03f * MathF.Sin((y - top) / (bottom - top) * MathF.Tau), y);
        return Vector2.Distance(p, centre) - width;
    }

    private static Color Over(Color under, Color colour, float distance, float pixel)
    {
        var coverage = Math.Clamp(0.5f - distance / pixel, 0f, 1f) * colour.A;
        if (coverage <= 0f) return under;
        var alpha = coverage + under.A * (1f - coverage);
        Vector3 Mix(Color a, Color b) => (new Vector3(b.R, b.G, b.B) * coverage + new Vector3(a.R, a.G, a.B) * a.A * (1f - coverage)) / alpha;
        var rgb = Mix(under, colour);
        return new Color(rgb.X, rgb.Y, rgb.Z, alpha);
    }

    private static byte ToByte(float v) => (byte)MathF.Round(Math.Clamp(v, 0f, 1f) * 255f);
}
