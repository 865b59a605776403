using Raylib_cs;

namespace Hearth.Desktop;

/// <summary>Puts the game's own picture on the window (title bar, task switcher); macOS takes it from the app bundle instead.</summary>
internal static class WindowIcon
{
    public static void Set(string? path)
    {
        if (path is null) return;
        if (!File.Exists(path))
        {
            Log.Warn($"The window icon {path} is missing; the window shows the system's icon.");
            return;
        }
        var image = Raylib.LoadImage(path);
        try
        {
            if (image.Width == 0 || image.Format != PixelFormat.UncompressedR8G8B8A8)
                Log.Warn($"The window icon {path} is not an RGBA PNG; the window shows the system's icon.");
            else
                Raylib.SetWindowIcon(image);
        }
        finally
        {
            Raylib.UnloadImage(image);
        }
    }
}
