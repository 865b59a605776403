using System.Runtime.InteropServices;

namespace Hearth.Desktop;

/// <summary>
/// The C library calls of the desktop. The allocator's tuning names glibc itself, so with another C library it is
/// missing and its callers do nothing; <see cref="atof"/> is plain C and found in any.
/// </summary>
internal static partial class Glibc
{
    private const string GnuC = "libc.so.6";

    [LibraryImport(GnuC)] internal static partial int mallopt(int option, int value);
    [LibraryImport(GnuC)] internal static partial int malloc_trim(nuint pad);
    [LibraryImport("libc")] internal static partial double atof(IntPtr text);
}
