namespace Hearth;

/// <summary>What a camera clears before it draws.</summary>
public enum CameraClearFlags
{
    /// <summary>Colour and depth, with the scene's sky drawn behind everything.</summary>
    Sky,
    /// <summary>Colour (to <see cref="Camera.BackgroundColor"/>) and depth.</summary>
    SolidColor,
    /// <summary>Depth only: draws over what is already there, as overlay cameras do.</summary>
    DepthOnly,
}
