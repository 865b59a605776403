using System.Runtime.InteropServices;

namespace Hearth;

/// <summary>The Windows calls the engine makes, and the only place it makes them.</summary>
internal static partial class Kernel32
{
    internal const uint MuiLanguageName = 0x8;

    /// <summary>The user's display languages, most preferred first, as a list of names each ended by a null character.</summary>
    [LibraryImport("kernel32.dll", SetLastError = true)]
    [return: MarshalAs(UnmanagedType.Bool)]
    internal static unsafe partial bool GetUserPreferredUILanguages(uint flags, out uint count, char* buffer, ref uint size);
}
