namespace Hearth;

/// <summary>What a tween writes to, and so how its values are read and applied.</summary>
internal enum TweenKind : byte
{
    /// <summary>Writes nothing: a delay with callbacks.</summary>
    Timer,
    MoveWorld,
    MoveLocal,
    MoveWorldY,
    ScaleLocal,
    PunchScale,
    RotateWorld,
    MaterialColor,
    SpriteColor,
    GraphicColor,
    ImageFill,
}
