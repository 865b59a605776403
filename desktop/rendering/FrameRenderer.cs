using Raylib_cs;

namespace Hearth.Desktop;

/// <summary>Draws one whole frame: bars, backdrop, the cameras, the UI, the publisher SDK's overlay while it shows and, when toggled, the debug overlay.</summary>
internal sealed class FrameRenderer : IDisposable
{
    private readonly DistanceShader edges = new();
    private readonly ShapeAtlas atlas;
    private readonly DrawList list = new();
    private readonly SceneRenderer scene;
    private readonly UiRenderer ui;

    /// <summary>Uploads the shapes and font painted by <see cref="ShapeAtlas.Paint"/> and <see cref="GameFont.Rasterise"/>.</summary>
    public FrameRenderer(RlImage shapes, FontRaster? font)
    {
        atlas = new ShapeAtlas(shapes, edges);
        scene = new SceneRenderer(atlas);
        ui = new UiRenderer(atlas, new GameFont(font, edges));
        var (width, height) = ui.Font.AtlasSize;
        Log.Info($"Text font: {ui.Font.Source} ({width} x {height} glyph atlas)");
    }

    public DebugOverlay Overlay { get; } = new();

    /// <inheritdoc cref="SceneRenderer.Releases"/>
    public int Releases => scene.Releases;

    public void Draw(World world, FrameTimes times, int frame)
    {
        var geometry = new FrameGeometry(Raylib.GetRenderWidth(), Raylib.GetRenderHeight(), world.ScreenShape);
        Rlgl.Viewport(0, 0, geometry.RenderWidth, geometry.RenderHeight);
        Raylib.ClearBackground(Backdrop.Bars);
        geometry.UseGameViewport();
        list.Gather(world);
        var main = world.Cameras.Main;
        scene.Draw(world, list, frame);
        ui.Draw(list, geometry, frame);
        PublisherOverlayPanel.Draw(world.Services.PublisherOverlay, ui.Font);
        Overlay.Draw(world, list, main, times, ui.Font, frame);
        // Leave raylib's own state as it expects it for the end of the frame.
        Rlgl.Viewport(0, 0, geometry.RenderWidth, geometry.RenderHeight);
    }

    public void Dispose()
    {
        ui.Dispose();
        scene.Dispose();
        atlas.Dispose();
        edges.Dispose();
    }
}
