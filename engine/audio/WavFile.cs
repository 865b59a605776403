/*
 * Builds the whole file in memory, from a clip's stored samples or from a float mix first rounded
 * to 16 bits; both end in the private Encode, which lays the samples after a fixed header. Only
 * Write touches the disk, replacing a file already at the path.
 */
using System.Buffers.Binary;

namespace Hearth;

/// <summary>Writes sound as a 16-bit PCM WAV file, the format every player reads: a clip in mono, a mix in stereo.</summary>
public static class WavFile
{
    private const int HeaderBytes = 44;

    public static byte[] Encode(SoundClip clip) => Encode(clip.Samples, clip.Rate, channels: 1);

    /// <summary>Interleaved stereo from -1 to 1 (louder samples are clipped) as a stereo file at <paramref name="rate"/>.</summary>
    public static byte[] EncodeStereo(ReadOnlySpan<float> stereo, int rate)
    {
        var samples = new short[stereo.Length];
        // A sample of 1 scales to 32768, one more than a short holds, so the clamp to 32767 must
        // come before the cast.
        for (var i = 0; i < samples.Length; i++)
            samples[i] = (short)Math.Clamp(MathF.Round(stereo[i] / SoundClip.SampleStep), short.MinValue, short.MaxValue);
        return Encode(samples, rate, channels: 2);
    }

    public static void Write(string path, SoundClip clip) => File.WriteAllBytes(path, Encode(clip));

    private static byte[] Encode(short[] samples, int rate, short channels)
    {
        var data = samples.Length * 2;
        var bytes = new byte[HeaderBytes + data];
        var span = bytes.AsSpan();
        "RIFF"u8.CopyTo(span);
        // The size leaves out the eight bytes up to its own end: two samples give 36 + 4 = 40 in a
        // 48-byte file.
        BinaryPrimitives.WriteInt32LittleEndian(span[4..], HeaderBytes - 8 + data);
        "WAVEfmt "u8.CopyTo(span[8..]);
        BinaryPrimitives.WriteInt32LittleEndian(span[16..], 16);
        BinaryPrimitives.WriteInt16LittleEndian(span[20..], 1);
        BinaryPrimitives.WriteInt16LittleEndian(span[22..], channels);
        BinaryPrimitives.WriteInt32LittleEndian(span[24..], rate);
        // Bytes a second, then bytes a frame: 44100 Hz stereo gives 176400 and 4.
        BinaryPrimitives.WriteInt32LittleEndian(span[28..], rate * 2 * channels);
        BinaryPrimitives.WriteInt16LittleEndian(span[32..], (short)(2 * channels));
        BinaryPrimitives.WriteInt16LittleEndian(span[34..], 16);
        "data"u8.CopyTo(span[36..]);
        BinaryPrimitives.WriteInt32LittleEndian(span[40..], data);
        for (var i = 0; i < samples.Length; i++)
            BinaryPrimitives.WriteInt16LittleEndian(span[(HeaderBytes + 2 * i)..], samples[i]);
        return bytes;
    }
}
