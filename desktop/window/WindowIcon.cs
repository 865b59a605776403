using Raylib_cs;

namespace Hearth.Desktop;

/// <summary>
/// Puts the game's own picture on the window (title bar, task switcher, panel), in several sizes so that each place
/// shows one painted for it rather than one scaled; macOS takes it from the app bundle instead.
/// </summary>
internal static unsafe class WindowIcon
{
    public static void Set(IReadOnlyList<string> paths)
    {
        var images = new List<RlImage>(paths.Count);
        try
        {
            foreach (var path in paths)
                if (Load(path) is { } image) images.Add(image);
            if (images.Count == 0)
            {
                if (paths.Count > 0) Log.Warn("No window icon could be read; the window shows the system's icon.");
                return;
            }
            var all = images.ToArray();
            fixed (RlImage* first = all) Raylib.SetWindowIcons(first, all.Length);
        }
        finally
        {
            foreach (var image in images) Raylib.UnloadImage(image);
        }
    }

    private static RlImage? Load(string path)
    {
        if (!File.Exists(path))
        {
            Log.Warn($"The window icon {path} is missing.");
            return null;
        }
        var image = Raylib.LoadImage(path);
        if (image.Width != 0 && image.Format == PixelFormat.UncompressedR8G8B8A8) return image;
        Log.Warn($"The window icon {path} is not an RGBA PNG.");
        Raylib.UnloadImage(image);
        return null;
    }
}
