using Raylib_cs;
using EngineTexture = Hearth.Texture;

namespace Hearth.Desktop;

/// <summary>The engine's textures on the graphics card: uploaded on first use, re-uploaded when marked changed.</summary>
internal sealed unsafe class GpuTextures : IDisposable
{
    // About a second: a kitchen left gives its textures back before the next one has settled in.
    private const int IdleFramesBeforeRelease = 60;

    private sealed class Entry
    {
        public Texture2D Gpu;
        public int Version;
        public int LastUsed;
    }

    private readonly Dictionary<EngineTexture, Entry> entries = new(ReferenceEqualityComparer.Instance);
    private readonly List<EngineTexture> idle = new();

    public Texture2D Get(EngineTexture texture, int frame)
    {
        if (!entries.TryGetValue(texture, out var entry))
        {
            entry = new Entry { Gpu = Upload(texture), Version = texture.Version };
            entries.Add(texture, entry);
        }
        else if (entry.Version != texture.Version)
        {
            // Every mipmap changes with the pixels, so the whole chain goes up again.
            Raylib.UnloadTexture(entry.Gpu);
            entry.Gpu = Upload(texture);
            entry.Version = texture.Version;
        }
        entry.LastUsed = frame;
        return entry.Gpu;
    }

    /// <summary>Releases textures that were not used lately; true when it released any.</summary>
    public bool ReleaseIdle(int frame)
    {
        idle.Clear();
        foreach (var (texture, entry) in entries)
            if (frame - entry.LastUsed > IdleFramesBeforeRelease) idle.Add(texture);
        foreach (var texture in idle)
        {
            Raylib.UnloadTexture(entries[texture].Gpu);
            entries.Remove(texture);
        }
        return idle.Count > 0;
    }

    /// <summary>The texture on the card as the game draws it: mipmapped, bilinear, wrapping.</summary>
    public static Texture2D Upload(EngineTexture texture)
    {
        fixed (byte* pixels = texture.Pixels)
        {
            // Mipmaps keep tiled patterns from shimmering into moiré in the distance.
            var image = MipChain.Build(pixels, texture.Width, texture.Height, 4, PixelFormat.UncompressedR8G8B8A8);
            var gpu = Raylib.LoadTextureFromImage(image);
            Raylib.UnloadImage(image);
            Raylib.SetTextureFilter(gpu, TextureFilter.Bilinear);
            // Scrolling surfaces move their offset without end, so coordinates must wrap.
            Raylib.SetTextureWrap(gpu, TextureWrap.Repeat);
            return gpu;
        }
    }

    public void Dispose()
    {
        foreach (var entry in entries.Values) Raylib.UnloadTexture(entry.Gpu);
        entries.Clear();
    }
}
