/*
 * Feeds each rule one invented file and checks whether it reports a violation. The path matters as
 * much as the text, since the rules choose files by folder and extension. Each theory mixes rows
 * that must be reported with rows that come close, such as the same code in a permitted folder or
 * the forbidden name inside a comment. Nothing is read from disk for the planted files, so these
 * tests show that the rules can fail, which a clean repository cannot show.
 */
using Architecture.Tests.Rules;

namespace Architecture.Tests;

/// <summary>Each rule over a small planted source: the violation is found, the lawful form beside it is not.</summary>
public sealed class PlantedViolationTests
{
    /// <summary>
    /// Wraps a single file as the whole tree, so a row marked true demands exactly one finding from
    /// that text.
    /// </summary>
    private static SourceFile[] One(string path, string text) => [new SourceFile(path, text)];

    /// <summary>
    /// Builds the smallest project text the rule can read. References go in unchanged, so a
    /// backslash in a row reaches the path resolution as written.
    /// </summary>
    private static string Project(params string[] references) =>
        "<Project>\n  <ItemGroup>\n" + string.Concat(references.Select(r => $"    <ProjectReference Include=\"{r}\" />\n")) + "  </ItemGroup>\n</Project>";

    /// <summary>
    /// The row with backslashes starts from "content", steps up to the root and down into "game",
    /// which content may reference. The row under "tests" passes because that folder has no entry
    /// in the layer table. The desktop row breaks although framework is a lower layer for others:
    /// desktop may reference only engine.
    /// </summary>
    [Theory]
    [InlineData("engine/Hearth.csproj", "../game/Hotplate.Game.csproj", true)]
    [InlineData("framework/Orvane.csproj", "../content/Hotplate.Content.csproj", true)]
    [InlineData("desktop/Hearth.Desktop.csproj", "../framework/Orvane.csproj", true)]
    [InlineData("content/Hotplate.Content.csproj", "../app/Hotplate.App.csproj", true)]
    [InlineData("game/Hotplate.Game.csproj", "../tests/TestKit/TestKit.csproj", true)]
    [InlineData("app/Hotplate.App.csproj", "../desktop/Hearth.Desktop.csproj", false)]
    [InlineData("content/Hotplate.Content.csproj", "..\\game\\Hotplate.Game.csproj", false)]
    [InlineData("tests/Game.Tests/Game.Tests.csproj", "../../app/Hotplate.App.csproj", false)]
    public void A_reference_to_a_layer_above_is_found(string project, string reference, bool breaks) =>
        Assert.Equal(breaks, LayerReferences.Find(One(project, Project(reference))).Count == 1);

    /// <summary>
    /// In a project file the package name sits inside quotes, so the rule must search that text
    /// unblanked; in C# a mention in a comment must not count. The last two rows pass by folder
    /// alone, as their text is the same as in the first.
    /// </summary>
    [Theory]
    [InlineData("engine/rendering/Mesh.cs", "using Raylib_cs;\n", true)]
    [InlineData("content/hud/Ui.cs", "var c = new Raylib_cs.Color(1, 2, 3, 4);\n", true)]
    [InlineData("app/Hotplate.App.csproj", "<PackageReference Include=\"Raylib-cs\" />", true)]
    [InlineData("content/hud/Ui.cs", "// drawn by Raylib_cs in the desktop\n", false)]
    [InlineData("desktop/rendering/QuadBatch.cs", "using Raylib_cs;\n", false)]
    [InlineData("bench/Desktop/Draw.cs", "using Raylib_cs;\n", false)]
    public void Raylib_outside_the_desktop_is_found(string path, string text, bool breaks) =>
        Assert.Equal(breaks, RaylibFence.Find(One(path, text)).Count == 1);

    /// <summary>
    /// The second row has a space before the dot, which the pattern must allow. In the fourth, the
    /// slashes lie inside a string and must not be taken for a comment, and the lower-case "world"
    /// after it is no match. The last row passes because content is outside this rule.
    /// </summary>
    [Theory]
    [InlineData("desktop/window/Window.cs", "var audio = World.Current.Audio;", true)]
    [InlineData("desktop/window/Window.cs", "var audio = Hearth.World .Current.Audio;", true)]
    [InlineData("desktop/window/Window.cs", "/* not World.Current */ var audio = world.Audio;", false)]
    [InlineData("desktop/window/Window.cs", "Log(\"World.Current // gone\"); var a = world.Audio;", false)]
    [InlineData("content/hud/Ui.cs", "var audio = World.Current.Audio;", false)]
    public void The_desktop_reading_the_current_world_is_found(string path, string text, bool breaks) =>
        Assert.Equal(breaks, DesktopWorldAccess.Find(One(path, text)).Count == 1);

    [Theory]
    [InlineData("content/sound/Clicks.cs", "if (World.Current.Haptics is RecordingHaptics h) h.Played += Click;", true)]
    [InlineData("desktop/audio/Bus.cs", "if (audio is not RecordingAudio) Start();", true)]
    [InlineData("engine/audio/Mixer.cs", "var r = audio as RecordingAudio;", true)]
    [InlineData("app/Launcher.cs", "switch (haptics) { case RecordingHaptics: return; }", true)]
    [InlineData("game/hud/Rating.cs", "if (audio.GetType() == typeof(RecordingAudio)) return;", true)]
    [InlineData("content/sound/Clicks.cs", "World.Current.Haptics = new RecordingHaptics();", false)]
    [InlineData("tests/Game.Tests/Kitchen.cs", "var h = (RecordingHaptics)World.Haptics; if (x is RecordingHaptics) { }", false)]
    public void Production_code_testing_for_a_stand_in_is_found(string path, string text, bool breaks) =>
        Assert.Equal(breaks, StandInChecks.Find(One(path, text)).Count == 1);

    /// <summary>
    /// The same declaration breaks or passes by its folder: fsync in engine/saving is found, in
    /// engine/platform/native it is not. The third row checks a fully qualified attribute written
    /// with its Attribute suffix. The last passes because tests are not production code.
    /// </summary>
    [Theory]
    [InlineData("engine/saving/AtomicFile.cs", "[LibraryImport(\"libc\")] private static partial int fsync(int fd);", true)]
    [InlineData("desktop/window/X11Display.cs", "[DllImport(\"libX11.so.6\")] static extern IntPtr XOpenDisplay(IntPtr n);", true)]
    [InlineData("app/Program.cs", "[System.Runtime.InteropServices.DllImportAttribute(\"user32.dll\")] static extern int M();", true)]
    [InlineData("engine/platform/native/LibC.cs", "[LibraryImport(\"libc\")] private static partial int fsync(int fd);", false)]
    [InlineData("desktop/platform/X11.cs", "[LibraryImport(\"libX11.so.6\")] internal static partial IntPtr XOpenDisplay(IntPtr n);", false)]
    [InlineData("app/windows/WindowsConsole.cs", "[DllImport(\"kernel32.dll\")] static extern nint GetStdHandle(int w);", false)]
    [InlineData("tests/TestKit/UnreadableFile.cs", "[LibraryImport(\"libc\")] private static partial int chmod(string p, int m);", false)]
    public void A_system_call_outside_its_home_is_found(string path, string text, bool breaks) =>
        Assert.Equal(breaks, SystemCallHomes.Find(One(path, text)).Count == 1);

    /// <summary>
    /// The theory below supplies its own set of names, so this is the check that reflection finds
    /// the real field. With an empty set the rule returns at once and would pass over any source.
    /// </summary>
    [Fact]
    public void The_rating_counter_is_among_the_shadowed_fields() => Assert.Contains("itemsPlaced", RawFieldReads.ShadowedFields);

    /// <summary>
    /// A plain assignment is a write and passes, but "==" is a read: the pattern rejects a single
    /// equals sign only when another does not follow it. Case separates the field from its
    /// property. The increment in the last row passes because the file is in game, not content.
    /// </summary>
    [Theory]
    [InlineData("content/sound/ActionSounds.cs", "if (rating.itemsPlaced > last) Plop();", true)]
    [InlineData("content/sound/ActionSounds.cs", "var n = StarRatingController.Instance.itemsPlaced;", true)]
    [InlineData("content/sound/ActionSounds.cs", "if (rating.ItemsPlaced > last) Plop();", false)]
    [InlineData("content/kitchen/Builder.cs", "rating.itemsPlaced = 0;", false)]
    [InlineData("content/kitchen/Builder.cs", "var same = rating.itemsPlaced == 0;", true)]
    [InlineData("game/selection/Selectable.cs", "rating.itemsPlaced++;", false)]
    public void Content_reading_a_shadowed_raw_field_is_found(string path, string text, bool breaks) =>
        Assert.Equal(breaks, RawFieldReads.Find(One(path, text), new HashSet<string> { "itemsPlaced" }).Count == 1);
}
