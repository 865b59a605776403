namespace Hearth;

public sealed partial class World
{
    /// <summary>The world's tweens, advanced by the frame's game time in step 7 of the frame.</summary>
    public TweenRunner Tweens { get; } = new();

    partial void RunTweens() => Tweens.Update(Time.DeltaTime);
}
