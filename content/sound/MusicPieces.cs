using Hearth;

namespace Hotplate.Content;

/// <summary>
/// The music's pieces, each a minute long and made when first asked for, on a worker thread, so neither start-up nor
/// a frame waits for one. Only the piece made last is kept (a voice still playing an older one holds it until its
/// fade ends); the others are made again when they come round, so three minutes of music cost the memory of one.
/// </summary>
public static class MusicPieces
{
    private const int Kept = 1;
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
            Making[i] ??= StartMaking(i);
            return null;
        }
    }

    // Apart from Get, whose every call (once a frame until the piece is made) would otherwise allocate the lambda's closure.
    private static Task StartMaking(int index) => Task.Run(() => Keep(index, Synthesize(index)));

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
            // Let go of the pieces asked for longest ago while more than are kept.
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
