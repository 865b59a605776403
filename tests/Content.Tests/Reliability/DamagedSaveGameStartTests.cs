using System.Text;
using Content.Tests.Playthrough;
using Hearth;
using TestKit;

namespace Content.Tests.Reliability;

/// <summary>
/// Damaged save files met by the real game scene: it reaches "tap to start" on the level of the last good copy or on
/// level 1, with the one error that names the file, and the damaged file is kept aside as it was.
/// </summary>
[Collection(WorldCollection.Name)]
public sealed class DamagedSaveGameStartTests
{
    private const string GoodCopy = """{ "Int|Level": 3 }""";

    public static TheoryData<string, string> Files => new()
    {
        { "", "the file is empty" },
        { """{ "Int|Level": """, "it is not valid JSON" },
        { """{ "Float|Level": 3 }""", "is not of its default's kind (Int)" },
        { """{ "String|Level": null }""", "is not of its default's kind (Int)" },
        { """{ "Int|Level": 1e400 }""", "is not a 32-bit integer" },
        { """{ "Int|Level": NaN }""", "it is not valid JSON" },
        { """{ "Int|Level": 2, "Int|Level": 3 }""", "appears twice" },
        { """{ "Level": 2 }""", "is not named kind|name" },
        { "\uFEFF\uFEFF{}", "it is not valid JSON" },
        { new string('[', 65) + new string(']', 65), "it does not hold a JSON object" },
    };

    [Theory]
    [MemberData(nameof(Files))]
    public void The_game_starts_from_the_good_copy_or_level_one(string content, string fault)
    {
        foreach (var withCopy in new[] { false, true })
        {
            using var w = new TestWorld();
            var saves = Path.Combine(w.DataPath, "saves");
            Directory.CreateDirectory(saves);
            if (withCopy) File.WriteAllText(Path.Combine(saves, "SAVES.json.bak"), GoodCopy);
            File.WriteAllText(Path.Combine(saves, "SAVES.json"), content, new UTF8Encoding(false));

            var game = new GameDriver(w);
            w.Until(() => game.Hud.startPrompt.GameObject.ActiveSelf, what: "the start prompt");

            Assert.Equal(withCopy ? "Level 3" : "Level 1", game.Hud.levelLabel.Text);
            Assert.NotEmpty(EngineObject.FindAllOfType<PlaceBase>());
            var error = Assert.Single(w.Errors);
            Assert.Contains("SAVES.json' is damaged", error);
            Assert.Contains(fault, error);
            Assert.Equal(Encoding.UTF8.GetBytes(content), File.ReadAllBytes(Assert.Single(Directory.GetFiles(saves, "SAVES.json.damaged-*"))));
        }
    }
}
