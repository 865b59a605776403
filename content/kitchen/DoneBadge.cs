using System.Numerics;
using Hearth;

namespace Hotplate.Content;

/// <summary>
/// The tick that rises out of the completion burst over a piece that is done and fades away, in the burst's template;
/// the display removes it at the end of its rise.
/// </summary>
public static class DoneBadge
{
    private const int TextureSize = 64;
    public const float RiseSeconds = 0.8f;
    private static readonly Texture Tick = Paint();

    public static void AddTo(Transform burst)
    {
        var badge = Parts.Empty("Done Badge", burst, new Vector3(0f, 0.32f, 0f));
        var sprite = badge.AddComponent<SpriteRenderer>();
        sprite.Texture = Tick;
        sprite.Size = new Vector2(0.3f);
        badge.AddComponent<CookProgressDisplay>().playTime = RiseSeconds;
    }

    // A green disc with a white rim and a white tick, edges smoothed over one pixel; row 0 is the top.
    private static Texture Paint()
    {
        var texture = new Texture(TextureSize, TextureSize, "Done Tick");
        var green = Color.FromHex("#3DBE62");
        Vector2 a = new(19f, 33f), b = new(28f, 43f), c = new(46f, 22f);
        for (var y = 0; y < TextureSize; y++)
            for (var x = 0; x < TextureSize; x++)
            {
                var p = new Vector2(x + 0.5f, y + 0.5f);
                var fromCentre = (p - new Vector2(TextureSize / 2f)).Length();
                var disc = Coverage(fromCentre - 30f);
                var rim = Coverage(MathF.Abs(fromCentre - 28f) - 2f);
                var tick = Coverage(MathF.Min(Segment(p, a, b), Segment(p, b, c)) - 4.5f);
                var white = MathF.Max(rim, tick);
                var colour = Color.Lerp(green, Color.White, white);
                texture.SetPixel(x, y, colour.WithAlpha(disc));
            }
        texture.MarkChanged();
        return texture;
    }

    private static float Coverage(float distance) => Math.Clamp(0.5f - distance, 0f, 1f);

    private static float Segment(Vector2 p, Vector2 a, Vector2 b)
    {
        var ab = b - a;
        var h = Math.Clamp(Vector2.Dot(p - a, ab) / ab.LengthSquared(), 0f, 1f);
        return (p - a - ab * h).Length();
    }
}
