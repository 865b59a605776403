using Hearth;

/// <summary>
/// The look of a placement ghost: its free material over a spot that takes the piece, its refused material over one
/// that does not, so the player sees while pressing why nothing is placed there.
/// </summary>
public class PlacementGhost : Component
{
    public MeshRenderer? body;
    public Material? freeMaterial;
    public Material? refusedMaterial;
    public bool refused;

    public void ShowRefused(bool isRefused)
    {
        if (refused == isRefused || body is null) return;
        refused = isRefused;
        body.sharedMaterial = isRefused ? refusedMaterial : freeMaterial;
    }
}
