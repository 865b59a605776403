using System.Runtime.InteropServices;

namespace Hearth;

/// <summary>
/// The language the player's system speaks, as the system names it ("de_DE.UTF-8", "pt-BR", "ja"): under Linux the
/// first of LC_ALL, LC_MESSAGES and LANG that is set; under Windows and macOS the user's first display language (the
/// runtime's own culture is invariant here, so the system is asked). None when the system says nothing usable.
/// </summary>
public static class SystemLanguage
{
    /// <summary>The system's language tag, or none.</summary>
    public static string? Tag()
    {
        try
        {
            if (OperatingSystem.IsWindows()) return Windows();
            if (OperatingSystem.IsMacOS()) return MacOs() ?? FromEnvironment(Environment.GetEnvironmentVariable);
        }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException)
        {
            return null;
        }
        return FromEnvironment(Environment.GetEnvironmentVariable);
    }

    /// <summary>The POSIX choice: the first of LC_ALL, LC_MESSAGES and LANG that is set and not empty.</summary>
    public static string? FromEnvironment(Func<string, string?> environment)
    {
        foreach (var name in (string[])["LC_ALL", "LC_MESSAGES", "LANG"])
            if (environment(name) is { Length: > 0 } value) return value;
        return null;
    }

    private static unsafe string? Windows()
    {
        uint size = 0;
        if (!Kernel32.GetUserPreferredUILanguages(Kernel32.MuiLanguageName, out _, null, ref size) || size == 0) return null;
        var buffer = new char[size];
        fixed (char* start = buffer)
            if (!Kernel32.GetUserPreferredUILanguages(Kernel32.MuiLanguageName, out _, start, ref size)) return null;
        var first = new string(buffer).Split('\0')[0];
        return first.Length > 0 ? first : null;
    }

    private static unsafe string? MacOs()
    {
        var languages = CoreFoundation.CFLocaleCopyPreferredLanguages();
        if (languages == 0) return null;
        try
        {
            if (CoreFoundation.CFArrayGetCount(languages) == 0) return null;
            var first = CoreFoundation.CFArrayGetValueAtIndex(languages, 0);
            var buffer = stackalloc byte[128];
            if (!CoreFoundation.CFStringGetCString(first, buffer, 128, CoreFoundation.Utf8)) return null;
            return Marshal.PtrToStringUTF8((nint)buffer);
        }
        finally
        {
            CoreFoundation.CFRelease(languages);
        }
    }
}
