namespace Hearth.Desktop;

/// <summary>
/// Keeps the C allocator's share of resident memory small on Linux with glibc, where the software rasteriser, raylib
/// and the runtime allocate. glibc gives each new thread that allocates an arena of its own, up to eight per core,
/// and keeps freed blocks resident until the top of their arena is free: the runtime's workers, the ones that paint the
/// atlases and the sound thread left megabytes behind between them, and so did the meshes and textures of every
/// kitchen left. Elsewhere, and with another C library, this does nothing.
/// </summary>
public static class NativeHeap
{
    private const int ArenaMaxOption = -8;
    // No arena beyond the second is made after this, but those the runtime's own threads made before it stay and other
    // threads share them; they allocate little once a level is drawn.
    private const int Arenas = 2;

    private static readonly AutoResetEvent trimAsked = new(false);
    private static bool available = OperatingSystem.IsLinux();
    private static Thread? trimmer;

    /// <summary>
    /// Caps the arenas; call first thing in the process: glibc fixes the cap when its ninth arena is made.
    /// </summary>
    public static void LimitArenas()
    {
        if (!available) return;
        try
        {
            Glibc.mallopt(ArenaMaxOption, Arenas);
        }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException)
        {
            available = false;
        }
    }

    /// <summary>
    /// Has a thread of its own give the free pages of every arena back to the system (a millisecond or so here), so the
    /// frame that asks does not wait for it. Allocates nothing after the first call.
    /// </summary>
    public static void TrimSoon()
    {
        if (!available) return;
        trimmer ??= StartTrimmer();
        trimAsked.Set();
    }

    private static Thread StartTrimmer()
    {
        var thread = new Thread(() =>
        {
            while (true)
            {
                trimAsked.WaitOne();
                Trim();
            }
        })
        { IsBackground = true, Name = "Native heap trim" };
        thread.Start();
        return thread;
    }

    private static void Trim()
    {
        if (!available) return;
        try
        {
            Glibc.malloc_trim(0);
        }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException)
        {
            available = false;
        }
    }
}
