using Hearth;

namespace Hotplate.Content;

/// <summary>
/// The music's pieces, each a minute long and made when first asked for, on a worker thread, so neither start-up nor
/// a frame waits for one. Two are kept at most (the one playing and the one asked for next); the others are let go
/// and made again if they come round, so three minutes of music cost the memory of two.
/// </summary>
public static class MusicPieces
{
    private const int Kept = 2;
    private static readonly Lock Gate = new();
    private static readonly SoundClip?[] Made = new SoundClip?[MusicSynth.PieceCount];
    private static readonly Task?[] Making = new Task?[MusicSynth.PieceCount];
    private static readonly int[] AskedAt = new int[MusicSynth.PieceCount];
    private static int asks;

    /// <summary>Piece <paramref name="index"/> when it is made; otherwise none, and it is being made.</summary>
    public static SoundClip? Get(int index)
    {
        var i = Wrap(index);
        lock (Gate)
        {
            if (AskedAt[i] != asks) AskedAt[i] = ++asks;
            if (Made[i] is { } piece) return piece;
            Making[i] ??= Task.Run(() => Keep(i, Synthesize(i)));
            return null;
        }
    }

    /// <summary>Piece <paramref name="index"/>, made now on this thread (and kept) if it is not made yet: for tools that cannot wait.</summary>
    public static SoundClip GetNow(int index)
    {
        var i = Wrap(index);
        Task? making;
        lock (Gate)
        {
            if (Made[i] is { } made) return made;
            making = Making[i];
        }
        if (making is not null) making.Wait();
        else Keep(i, Synthesize(i));
        return Get(i)!;
    }

    private static int Wrap(int index) => ((index % MusicSynth.PieceCount) + MusicSynth.PieceCount) % MusicSynth.PieceCount;

    /// <summary>Makes piece <paramref name="index"/> afresh on this thread.</summary>
    public static SoundClip Synthesize(int index) => new(Cues.Music(index), MusicSynth.Piece(index), MusicSynth.KeptRate);

    private static void Keep(int index, SoundClip piece)
    {
        lock (Gate)
        {
            Made[index] = piece;
            Making[index] = null;
            // Let go of the piece asked for longest ago while more than two are kept.
            while (Made.Count(m => m is not null) > Kept)
            {
                var oldest = -1;
                for (var p = 0; p < Made.Length; p++)
                    if (Made[p] is not null && p != index && (oldest < 0 || AskedAt[p] < AskedAt[oldest])) oldest = p;
                Made[oldest] = null;
            }
        }
    }
}
