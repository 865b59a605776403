using System.Runtime.InteropServices;

namespace Hearth;

/// <summary>The macOS CoreFoundation calls the engine makes, and the only place it makes them.</summary>
internal static unsafe partial class CoreFoundation
{
    private const string Library = "/System/Library/Frameworks/CoreFoundation.framework/CoreFoundation";
    internal const uint Utf8 = 0x08000100;

    /// <summary>The user's languages, most preferred first: a CFArray of CFStrings the caller releases.</summary>
    [LibraryImport(Library)]
    internal static partial nint CFLocaleCopyPreferredLanguages();

    [LibraryImport(Library)]
    internal static partial nint CFArrayGetCount(nint array);

    [LibraryImport(Library)]
    internal static partial nint CFArrayGetValueAtIndex(nint array, nint index);

    [LibraryImport(Library)]
    [return: MarshalAs(UnmanagedType.U1)]
    internal static partial bool CFStringGetCString(nint text, byte* buffer, nint size, uint encoding);

    [LibraryImport(Library)]
    internal static partial void CFRelease(nint value);
}
