namespace Hearth;

/// <summary>
/// How loud a sound is as a listener hears it, by the broadcast loudness standard (K-weighted, gated): loudness in
/// LUFS (loudness units relative to full scale; -18 is a game's usual level on laptop speakers and headphones), peaks
/// in dBTP (decibels of the true peak, between samples included). <see cref="double.NegativeInfinity"/> for silence.
/// </summary>
/// <param name="Integrated">The whole sound's loudness, quiet stretches gated out.</param>
/// <param name="MomentaryMax">The loudest 400 ms, the level of a short cue.</param>
/// <param name="ShortTermMax">The loudest 3 s.</param>
/// <param name="TruePeak">The highest peak of the wave, read four times finer than its samples.</param>
public readonly record struct Loudness(double Integrated, double MomentaryMax, double ShortTermMax, double TruePeak);
