/*
 * Feeds LevelFileReader small level files with one bad value each and reads the fault it throws.
 * Level builds the JSON text, with defaults for whatever a test leaves alone, and FaultOf turns it
 * into bytes and returns the message. No world or file on disk is needed.
 */
using System.Text;
using Hotplate.Content;

namespace Content.Tests.Levels;

/// <summary>
/// What a level's fault message says of the file's own text: control characters are shown escaped, never raw, and
/// the colours the check accepts are the documented "#RRGGBB" only.
/// </summary>
public sealed class LevelFaultWordsTests
{
    /// <summary>
    /// Values go into the JSON as they stand, so a backslash sequence in a raw string stays an
    /// escape until the reader decodes it into the real control character.
    /// </summary>
    private static string Level(string sky = "#7CC6F2", string tray = "patty", string member = "slots") =>
        $$"""{ "sky": { "top": "{{sky}}", "bottom": "#FFE7C2" }, "stations": [{ "kind": "grill", "position": [0, 0], "grid": [3, 3] }], "trays": [{ "ingredient": "{{tray}}", "{{member}}": 8 }] }""";

    private static string FaultOf(string json) =>
        Assert.Throws<LevelFileException>(() => LevelFileReader.Read(Encoding.UTF8.GetBytes(json), "level.json", Ingredients.Names, Ingredients.Noodles)).Fault;

    [Theory]
    [InlineData("""patty\u0000""", """is "patty\u0000"; known ingredients are""")]
    [InlineData("""pat\nty""", """is "pat\nty"; known ingredients are""")]
    [InlineData("""patty\u001b[2J""", """is "patty\u001B[2J"; known ingredients are""")]
    public void Control_characters_of_the_files_text_are_shown_escaped(string tray, string said)
    {
        var fault = FaultOf(Level(tray: tray));

        Assert.Contains(said, fault);
        Assert.DoesNotContain(fault, char.IsControl);
    }

    [Fact]
    public void A_member_name_with_a_control_character_is_shown_escaped()
    {
        // A raw string cannot end in a quote right before its closing quotes, so a space parts
        // them and TrimEnd takes it off again.
        Assert.Contains("""has an unknown member "slots\u0000" """.TrimEnd(), FaultOf(Level(member: """slots\u0000""")));
    }

    [Theory]
    [InlineData("#A0C8F0FF")]
    [InlineData("#ABC")]
    [InlineData("A0C8F0")]
    public void Only_six_digit_colours_pass(string sky)
    {
        // The whole message is compared, for eight digits, three digits and a missing "#" alike.
        Assert.Equal("sky.top must be a colour like \"#A0C8F0\" (\"#RRGGBB\")", FaultOf(Level(sky: sky)));
    }
}
