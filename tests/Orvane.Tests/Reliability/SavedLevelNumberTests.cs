using Orvane.Managers;
using Orvane.Scriptable;
using TestKit;

namespace Orvane.Tests.Reliability;

/// <summary>A saved level number below 1 names no level file; the game reports it and goes on from level 1.</summary>
[Collection(WorldCollection.Name)]
public sealed class SavedLevelNumberTests
{
    [Theory]
    [InlineData(0)]
    [InlineData(-5)]
    [InlineData(int.MinValue)]
    public void A_level_number_below_one_is_reported_and_set_back_to_one(int saved)
    {
        using var game = new GameStart();
        game.WriteBytes(System.Text.Encoding.UTF8.GetBytes($$"""{"Int|Level": {{saved}}, "Int|Coins": 30}"""));
        game.Open();

        Assert.Equal(1, LevelManager.Instance.LevelIndex);
        Assert.Equal($"The saved level number {saved} is below 1; the game goes on from level 1.", Assert.Single(game.W.Errors));
        Assert.Equal([new TVariable("Level", TVariable.VariableType.Int, 1), new TVariable("Coins", TVariable.VariableType.Int, 30)],
            SaveManager.Load(GameData.saveName));
    }
}
