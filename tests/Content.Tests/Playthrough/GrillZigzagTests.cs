using System.Numerics;
using Hearth;
using Hotplate.Content;
using TestKit;

namespace Content.Tests.Playthrough;

/// <summary>
/// A player's zigzag over an empty grill, through the scripted pointer: sweeps across the grill, a cell's depth apart,
/// at whatever height the first sweep starts. Every sweep must place on every cell it crosses, so the zigzag places
/// all the pieces its tray holds, as many as the grill has cells.
/// </summary>
[Collection(WorldCollection.Name)]
public sealed class GrillZigzagTests
{
    private const float StepPerFrame = 0.04f;

    public static TheoryData<int, float> LevelsAndStarts()
    {
        var data = new TheoryData<int, float>();
        foreach (var level in Enumerable.Range(1, 12))
            foreach (var start in new[] { 0.03f, 0.25f, 0.47f })
                data.Add(level, start);
        return data;
    }

    [Theory]
    [MemberData(nameof(LevelsAndStarts))]
    public void A_zigzag_over_an_empty_grill_places_every_piece_of_its_tray(int level, float start)
    {
        using var w = new TestWorld();
        var game = new GameDriver(w, level);
        game.Start();
        foreach (var grill in EngineObject.FindAllOfType<GrillPlace>())
        {
            var tray = game.Trays.Where(t => !t.IsFinished && t.selectedItem.GameObject.Name != Ingredients.Noodles && game.OnStrip(t))
                .MaxBy(Left);
            if (tray is null) break;
            if (game.Views.Focused) game.Press(UIManager.Instance.exitButton.GetComponent<Button>()!);
            game.WaitForCamera();
            game.Focus(grill);
            game.Pick(tray);
            var expected = Math.Min(Left(tray), grill.GetComponent<GameGrid>()!.cells.Count);
            var before = game.Rating.ItemsPlaced;

            w.Drag(Zigzag(grill, start).Select(p => game.OnScreen(p)).ToArray());

            Assert.Equal(expected, game.Rating.ItemsPlaced - before);
            Assert.Equal(expected, grill.items.Count);
        }
        Assert.Empty(w.Errors);
    }

    private static int Left(Selectable tray) => tray.items.Count(i => !i.used);

    // Sweeps right, then left, and so on, each a cell's depth nearer than the last, from the grill's back edge plus start.
    private static IEnumerable<Vector3> Zigzag(GrillPlace grill, float start)
    {
        var surface = GrillFit.Surface(grill);
        var rightwards = true;
        for (var z = surface.Min.Y + start; z < surface.Max.Y; z += GrillBuilder.CellSize, rightwards = !rightwards)
            for (var x = 0f; x <= surface.Max.X - surface.Min.X; x += StepPerFrame)
                yield return new Vector3(rightwards ? surface.Min.X + x : surface.Max.X - x, 0f, z);
    }
}
