/*
 * Checks that WindowLibraryFailure turns the Linux loader's long report into one line naming the
 * cause and the system needed. Each case joins the common opening to a different list of attempted
 * paths and wraps it in the exception .NET throws for a missing library.
 */
using Hearth.Desktop;

namespace Desktop.Tests;

/// <summary>The loader's reports of a window library that would not load, turned into the player's one line.</summary>
public sealed class WindowLibraryFailureTests
{
    /// <summary>
    /// The opening ends with a line break, so each attempted path that follows stands on its own
    /// line.
    /// </summary>
    private const string Head = "Unable to load shared library 'raylib' or one of its dependencies. In order to help diagnose loading problems, " +
                                "consider using a tool like strace. If you're using glibc, consider setting the LD_DEBUG environment variable: \n";

    [Theory]
    [InlineData("/g/raylib.so: cannot open shared object file: No such file or directory\n" +
                "/g/libraylib.so: cannot open shared object file: No such file or directory\n" +
                "/g/libraylib: cannot open shared object file: No such file or directory\n",
                "libraylib.so is missing from")]
    [InlineData("/g/raylib.so: cannot open shared object file: No such file or directory\n" +
                "/lib/x86_64-linux-gnu/libc.so.6: version `GLIBC_2.34' not found (required by /g/libraylib.so)\n",
                "older than glibc 2.34")]
    [InlineData("/g/raylib.so: cannot open shared object file: No such file or directory\n" +
                "/g/libraylib.so: invalid ELF header\n",
                "could not be loaded (/g/libraylib.so: invalid ELF header)")]
    public void Each_report_names_what_is_missing_and_the_system_needed(string tries, string said)
    {
        // The reports are in the Linux loader's wording, so elsewhere the test returns without
        // checking anything.
        if (!OperatingSystem.IsLinux()) return;

        // Every case starts with a file not found, so that line alone cannot decide the cause; the
        // later lines must.
        var line = WindowLibraryFailure.Describe(new DllNotFoundException(Head + tries));

        Assert.Contains(said, line);
        Assert.EndsWith("Hotplate needs glibc 2.35 or newer: Ubuntu 22.04, Debian 12, Fedora 36 or later, with OpenGL 3.3.", line);
        Assert.DoesNotContain("\n", line);
    }
}
