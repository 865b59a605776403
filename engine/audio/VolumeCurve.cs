namespace Hearth;

/// <summary>
/// Between a volume control's position (0 to 1) and the gain it stands for. Loudness follows gain far less than in
/// proportion, so a control that set the gain directly would seem to do nothing over its top half; the square puts
/// even-sounding steps along the control (the top half spans 12 dB instead of 6).
/// </summary>
public static class VolumeCurve
{
    /// <summary>The gain, from 0 to 1, of a control at <paramref name="position"/>.</summary>
    public static float ToGain(float position)
    {
        var p = Math.Clamp(position, 0f, 1f);
        return p * p;
    }

    /// <summary>Where the control stands for <paramref name="gain"/>; the inverse of <see cref="ToGain"/>.</summary>
    public static float ToPosition(float gain) => MathF.Sqrt(Math.Clamp(gain, 0f, 1f));
}
