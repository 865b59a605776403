using Hearth;
using Orvane.Utility;

/// <summary>The pieces of one ingredient kind inside a pot, shown from the front of the list and hidden from the back.</summary>
public class PotItemHolder : Component
{
    public const float FullLookTime = 5f;

    public Item referenceItem = null!;
    public List<GameObject> items = new();
    [NotCopied] public Selectable? selectable;
    [NotCopied] public float cookTime;
    [NotCopied] public bool cooked;
    // Each piece's morphing renderer, found once: cooking reaches every piece every frame.
    [NotCopied] private SkinnedMeshRenderer[]? pieceMeshes;

    /// <summary>Share of the pieces shown.</summary>
    public float Ratio
    {
        get
        {
            var shown = 0;
            foreach (var piece in items)
                if (piece.ActiveInHierarchy) shown++;
            return shown / (float)items.Count;
        }
    }

    public GameObject? GetFirstIndexOfInactive(List<GameObject> list)
    {
        foreach (var obj in list)
            if (!obj.ActiveInHierarchy) return obj;
        return null;
    }

    public GameObject? GetLastIndexOfActive(List<GameObject> list)
    {
        for (var i = list.Count - 1; i >= 0; i--)
            if (list[i].ActiveInHierarchy) return list[i];
        return null;
    }

    public void Cook(float deltaTime)
    {
        if (cooked) return;
        cookTime += deltaTime;
        var look = Math.Clamp(cookTime / FullLookTime, 0f, 1f);
        pieceMeshes ??= items.Select(piece => piece.GetComponentInChildren<SkinnedMeshRenderer>(includeInactive: true)!).ToArray();
        foreach (var mesh in pieceMeshes)
        {
            mesh.SetBlendShapeWeight(0, look * 100f);
            mesh.material!.SetFloat(Material.ValueProperty, look);
            if (look >= 1f) cooked = true;
        }
    }

    public void Add() => GetFirstIndexOfInactive(items)?.SetActive(true);

    public void Remove()
    {
        if (items.Count > 0) GetLastIndexOfActive(items)?.SetActive(false);
    }

    /// <summary>Authoring: appends every direct child, in child order, as a piece.</summary>
    public void GetItems()
    {
        foreach (var child in Transform.GetChilds(false)) items.Add(child.GameObject);
    }
}
