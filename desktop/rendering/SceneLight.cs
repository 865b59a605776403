using System.Numerics;

namespace Hearth.Desktop;

/// <summary>The light a frame is drawn with: the scene's sun, or a soft daylight from above and in front when there is none.</summary>
internal sealed class SceneLight
{
    private static readonly Vector3 DefaultDirection = Vector3.Normalize(new Vector3(-0.35f, -1f, -0.45f));

    public Vector3 Direction { get; private set; } = DefaultDirection;
    public Vector3 Color { get; private set; } = new(0.95f);
    public Vector3 Ambient { get; private set; } = new(0.5f);

    public void Read(Light? sun)
    {
        if (sun is null)
        {
            Direction = DefaultDirection;
            Color = new Vector3(0.95f);
            Ambient = new Vector3(0.5f);
            return;
        }
        var d = sun.Direction;
        Direction = d.LengthSquared() > 1e-8f ? Vector3.Normalize(d) : DefaultDirection;
        Color = new Vector3(sun.Color.R, sun.Color.G, sun.Color.B) * sun.Intensity;
        Ambient = new Vector3(sun.AmbientColor.R, sun.AmbientColor.G, sun.AmbientColor.B);
    }
}
