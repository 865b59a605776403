using System.Runtime.InteropServices;

namespace Hearth.Desktop;

/// <summary>The one ALSA call the desktop makes: replacing the library's error printer.</summary>
internal static unsafe partial class Alsa
{
    [LibraryImport("libasound.so.2")]
    internal static partial int snd_lib_error_set_handler(delegate* unmanaged[Cdecl]<IntPtr, int, IntPtr, int, IntPtr, void> handler);
}
