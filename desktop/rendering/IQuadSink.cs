using System.Numerics;
using Raylib_cs;

namespace Hearth.Desktop;

/// <summary>Where sprite and particle quads go: the vertex batch in play, a recording for the drawing benchmark's baseline.</summary>
internal interface IQuadSink
{
    /// <summary>A quad centred on <paramref name="centre"/> spanning ±<paramref name="right"/> and ±<paramref name="up"/>, showing <paramref name="source"/> of the texture upright.</summary>
    void Quad(Texture2D texture, Rectangle source, Vector3 centre, Vector3 right, Vector3 up, RlColor color);
}
