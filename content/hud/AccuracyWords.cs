using Hearth;

namespace Hotplate.Content;

/// <summary>
/// Hands the end screen's <see cref="AccuracyObject"/> its words ("{0}%\nAccuracy") in the language of the moment each
/// time the screen shows; it stands before the readout on its object, so its enable step runs first.
/// </summary>
public sealed class AccuracyWords : Component
{
    public AccuracyObject accuracy = null!;

    protected override void OnEnable() => accuracy.format = EndScreenText.AccuracyFormat;
}
