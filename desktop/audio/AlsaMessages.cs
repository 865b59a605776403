using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;

namespace Hearth.Desktop;

/// <summary>
/// ALSA writes its own lines to standard error while the audio library looks for a card (some thirty "ALSA lib
/// confmisc.c:855:(parse_card) cannot find card '0'" on a machine without one), burying the game's one warning;
/// its error handler is set to one that drops them.
/// </summary>
internal static unsafe class AlsaMessages
{
    public static void Drop()
    {
        if (!OperatingSystem.IsLinux()) return;
        try { Alsa.snd_lib_error_set_handler(&Ignore); }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException) { }
    }

    // The handler is variadic in C; one that reads none of the variable arguments may leave them out.
    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    private static void Ignore(IntPtr file, int line, IntPtr function, int error, IntPtr format) { }
}
