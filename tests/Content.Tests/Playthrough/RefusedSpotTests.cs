/*
 * Holds and drags the pointer over one grill and reads the ghost's material at each stop. The
 * sequence matters, since each free cell that is pressed or crossed gains a piece and refuses from
 * then on.
 */
using Hearth;
using Hotplate.Content;
using TestKit;

namespace Content.Tests.Playthrough;

/// <summary>The ghost under the finger shows whether the spot takes the piece: tinted where a piece already lies.</summary>
[Collection(WorldCollection.Name)]
public sealed class RefusedSpotTests
{
    private static Material? GhostMaterial() =>
        EngineObject.FindAllOfType<PlacementGhost>().SingleOrDefault(g => g.GameObject.Scene is not null)?.body!.sharedMaterial;

    [Fact]
    public void A_press_on_a_taken_cell_shows_a_refused_ghost_and_a_free_cell_a_plain_one()
    {
        using var w = new TestWorld();
        var game = new GameDriver(w);
        var grill = game.PlaceOnFirstGrill();
        var first = game.CellOnScreen(grill, 0);

        w.Pointer.Press(first);
        w.Frames(10);
        // The press that laid this piece still shows a plain ghost over it. Only a new press on
        // the same cell is refused.
        Assert.Single(grill.items);
        Assert.Same(KitchenMaterials.Ghost, GhostMaterial());
        w.Pointer.Release();
        w.Frames();

        w.Pointer.Press(first);
        w.Frames(3);
        Assert.Same(KitchenMaterials.GhostRefused, GhostMaterial());
        w.Pointer.MoveTo(game.CellOnScreen(grill, 1));
        w.Frames(3);
        Assert.Same(KitchenMaterials.Ghost, GhostMaterial());
        // Sliding onto the free cell placed a second piece without lifting the finger, so the way
        // back meets a taken cell again.
        Assert.Equal(2, grill.items.Count);
        w.Pointer.MoveTo(first);
        w.Frames(3);
        Assert.Same(KitchenMaterials.GhostRefused, GhostMaterial());
        w.Pointer.Release();
        w.Frames();
        Assert.Null(GhostMaterial());
    }
}
