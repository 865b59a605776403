using Hearth;
using Orvane.Scriptable;
using Orvane.Tests.Fixtures;
using TestKit;
using static Orvane.Scriptable.TVariable.VariableType;

namespace Orvane.Tests.Reliability;

/// <summary>
/// The game's start over save files a test prepared: the managers of a game scene are built (the main manager's creation
/// loads the game data) and the start-up sequence runs to its "Start" event.
/// </summary>
internal sealed class GameStart : IDisposable
{
    public static readonly TVariable[] Defaults =
        [new("Level", Int, 1), new("Coins", Int, 0), new("Sound", Bool, true), new("Volume", Float, 0.8f), new("Chef", TVariable.VariableType.String, "Ada")];

    /// <summary>A state the game reaches in play, as it would be saved.</summary>
    public static readonly TVariable[] Played =
        [new("Level", Int, 7), new("Coins", Int, 140), new("Sound", Bool, false), new("Volume", Float, 0.35f), new("Chef", TVariable.VariableType.String, "Bea \"the\" cook ✓")];

    private static readonly Lazy<byte[]> playedFile = new(WritePlayedFile);

    private readonly Rig rig = new();

    public GameStart(string? dataPath = null) : this(dataPath, writeFirst: true)
    {
    }

    private GameStart(string? dataPath, bool writeFirst)
    {
        // The played file is made by a game of its own, which must not end this one's world later.
        if (writeFirst) _ = playedFile.Value;
        W = new TestWorld(dataPath: dataPath);
        Files = new SaveFolder(W);
        rig.gameData.defaultSaves = Defaults;
    }

    public TestWorld W { get; }
    public SaveFolder Files { get; }
    public GameData Data => rig.gameData;

    /// <summary>The bytes of SAVES.json as the game writes them for <see cref="Played"/>.</summary>
    public static byte[] PlayedFile => playedFile.Value;

    public void WriteBytes(byte[] bytes, string file = "SAVES.json")
    {
        Directory.CreateDirectory(Files.Folder);
        File.WriteAllBytes(Path.Combine(Files.Folder, file), bytes);
    }

    public byte[] ReadBytes(string file = "SAVES.json") => File.ReadAllBytes(Path.Combine(Files.Folder, file));

    /// <summary>Builds the managers and runs the start-up sequence; the game is then waiting for play.</summary>
    public GameStart Open()
    {
        W.Build(_ => rig.Managers());
        W.Frames(2);
        Assert.Equal(TemplateState.Start, Data.gameState);
        return this;
    }

    public void Dispose() => W.Dispose();

    private static byte[] WritePlayedFile()
    {
        using var game = new GameStart(null, writeFirst: false).Open();
        foreach (var v in Played) game.Data.SetSave(v.name!, v.Value);
        return game.ReadBytes();
    }
}
