/*
 * Puts a data folder into one of five states and asks StartupJitProfile.Place where the start-up
 * record may go. It must answer with the folder when the way is free or an earlier record lies
 * there, and with null when a file or link stands in the way.
 */
using Hotplate.App;

namespace Desktop.Tests;

/// <summary>The runtime writes the start-up's JIT record itself, following links: it gets a place only inside the data folder.</summary>
public sealed class StartupJitProfileTests : IDisposable
{
    private readonly TempFolder temp = new();

    [Theory]
    [InlineData("nothing", true)]
    [InlineData("an earlier record", true)]
    [InlineData("a file where the folder goes", false)]
    [InlineData("a link where the folder goes", false)]
    [InlineData("a link where the record goes", false)]
    public void The_record_goes_in_a_plain_folder_of_the_data_folder(string already, bool placed)
    {
        var data = temp.File("data");
        var folder = Path.Combine(data, StartupJitProfile.Folder);
        var record = Path.Combine(folder, StartupJitProfile.FileName);
        var elsewhere = temp.File("elsewhere");
        Directory.CreateDirectory(data);
        Directory.CreateDirectory(elsewhere);
        // 'nothing' matches no case, so the record's folder does not exist when Place is called.
        switch (already)
        {
            case "an earlier record": Directory.CreateDirectory(folder); File.WriteAllText(record, "record"); break;
            case "a file where the folder goes": File.WriteAllText(folder, "a file"); break;
            case "a link where the folder goes": Directory.CreateSymbolicLink(folder, elsewhere); break;
            // The target x does not exist, so writing through this link would create it in the
            // other folder.
            case "a link where the record goes": Directory.CreateDirectory(folder); File.CreateSymbolicLink(record, Path.Combine(elsewhere, "x")); break;
        }

        Assert.Equal(placed ? folder : null, StartupJitProfile.Place(data));
        // An empty folder here shows that Place wrote nothing through either link.
        Assert.Empty(Directory.GetFileSystemEntries(elsewhere));
    }

    public void Dispose() => temp.Dispose();
}
