using Raylib_cs;

namespace Hearth.Desktop;

/// <summary>Writes the frame being drawn to a PNG file, read straight from the back buffer at its full size.</summary>
internal static class ScreenCapture
{
    public static void Save(string path)
    {
        var full = Path.GetFullPath(path);
        try
        {
            Directory.CreateDirectory(Path.GetDirectoryName(full)!);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            throw new DesktopException($"Cannot write the screenshot to {full}: {e.Message}", e);
        }
        Rlgl.DrawRenderBatchActive();
        var image = Raylib.LoadImageFromScreen();
        try
        {
            if (!Raylib.ExportImage(image, full)) throw new DesktopException($"Cannot write the screenshot to {full}.");
        }
        finally
        {
            Raylib.UnloadImage(image);
        }
        Log.Info($"Screenshot written to {full} ({image.Width}x{image.Height})");
    }
}
