using System.Runtime.InteropServices;

namespace Hearth.Desktop;

/// <summary>
/// Keeps the C allocator's share of resident memory small on Linux with glibc, where the software rasteriser, raylib
/// and the runtime allocate. glibc gives each new thread that allocates an arena of its own, up to eight per core,
/// and keeps freed blocks resident until the top of their arena is free: the runtime's workers, the ones that paint the
/// atlases and the sound thread left megabytes behind between them, and so did the meshes and textures of every
/// kitchen left. Elsewhere, and with another C library, this does nothing.
/// </summary>
public static partial class NativeHeap
{
    private const string C = "libc.so.6";
    private const int TrimThresholdOption = -1, MmapThresholdOption = -3, ArenaMaxOption = -8;
    // The main thread's arena and one that every other thread shares; they allocate little once a level is drawn.
    private const int Arenas = 2;
    // Blocks from this size up are mapped on their own and unmapped when freed. Left to adjust, each large block freed
    // raises that size to its own (the driver frees blocks of 1 to 3 MB), and large blocks then came from the heap and
    // stayed resident after they were freed.
    private const int MappedBlock = 128 * 1024;
    // A free top of the heap past this goes back to the system when a block is freed. The rasteriser takes 2 to 4 MB
    // of blocks for a frame and frees them when the frame is drawn; kept any smaller, that top went back and was faulted
    // in again frame after frame (17 heap shrinks a second at 2 MB), which made drawing slower.
    private const int KeptFreeTop = 4 * 1024 * 1024;

    private static readonly AutoResetEvent trimAsked = new(false);
    private static bool available = OperatingSystem.IsLinux();
    private static Thread? trimmer;

    /// <summary>
    /// Caps the arenas and fixes the thresholds for large blocks; call first thing in the process: glibc fixes the cap
    /// when its ninth arena is made.
    /// </summary>
    public static void Configure()
    {
        if (!available) return;
        try
        {
            mallopt(ArenaMaxOption, Arenas);
            // Setting either threshold stops glibc from adjusting both.
            mallopt(MmapThresholdOption, MappedBlock);
            mallopt(TrimThresholdOption, KeptFreeTop);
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
        }) { IsBackground = true, Name = "Native heap trim" };
        thread.Start();
        return thread;
    }

    private static void Trim()
    {
        if (!available) return;
        try
        {
            malloc_trim(0);
        }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException)
        {
            available = false;
        }
    }

    [LibraryImport(C)] private static partial int mallopt(int option, int value);
    [LibraryImport(C)] private static partial int malloc_trim(nuint pad);
}
