using Hearth;

namespace Hotplate.Content;

/// <summary>
/// Keeps a pot's label in step with what is in it: one pip per piece the pot holds of each kind it takes (one for
/// noodles), lit as pieces go in and dark again as they come out. It hears pieces placed and taken back, and shows the
/// pot as it stands once the frame's placement is done.
/// </summary>
public sealed class PotLabel : Component
{
    public PotPlace pot = null!;
    /// <summary>The pot's holders, in the label's order; the noodles row, if any, comes after them.</summary>
    public PotItemHolder[] holders = [];
    public MeshRenderer[] pips = [];
    /// <summary>For each pip, the index of its holder in <see cref="holders"/>, or -1 for the noodles pip.</summary>
    public int[] pipRow = [];
    /// <summary>For each pip, how many pieces of its row must be in for it to light, less one.</summary>
    public int[] pipPlace = [];
    public Material fullMaterial = null!;
    public Material emptyMaterial = null!;
    [NotCopied] private Action? changed;
    [NotCopied] private bool stale;

    protected override void OnEnable()
    {
        changed ??= () => stale = true;
        GameSignals.Current.PiecePlaced += changed;
        GameSignals.Current.PieceRemoved += changed;
        Show();
    }

    protected override void OnDisable()
    {
        GameSignals.Current.PiecePlaced -= changed;
        GameSignals.Current.PieceRemoved -= changed;
    }

    protected override void LateUpdate()
    {
        if (!stale) return;
        stale = false;
        Show();
    }

    private void Show()
    {
        for (var i = 0; i < pips.Length; i++)
        {
            var row = pipRow[i];
            var inPot = row < 0 ? (pot.isRamen ? 1 : 0) : PiecesIn(holders[row]);
            pips[i].sharedMaterial = pipPlace[i] < inPot ? fullMaterial : emptyMaterial;
        }
    }

    private static int PiecesIn(PotItemHolder holder) => (int)MathF.Round(holder.Ratio * holder.items.Count);
}
