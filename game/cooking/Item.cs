using System.Numerics;
using Hearth;
using Orvane.Managers;
using Orvane.Utility;

/// <summary>
/// A piece of food on a grill. It cooks while its station cooks, morphing from raw to done through blend shape 0 and
/// the "Value" of its own material, and gives a punch, a light pulse and the completion effect when done.
/// </summary>
public class Item : Component, IRestart
{
    public const string PlacedTag = "Item";
    public const string ShakeId = "itemsShaking";
    private static readonly Vector3 Punch = new(0.2f);
    private static readonly Vector3 EffectOffset = new(0f, 0.3f, 0f);

    [NotCopied] public PlaceBase? placedPlace;
    [NotCopied] public Selectable? selectableHolder;
    [NotCopied] public float cookTime = 4f;
    [NotCopied] public float progress;
    [NotCopied] public bool cooked;
    [NotCopied] public bool destroyed;
    public int size;
    public SkinnedMeshRenderer itemMesh = null!;
    public GameObject ghostPrefab = null!;
    public Vector3 ghostCenter;
    public List<GameObject> smokeFXs = new();

    // Only placed copies start: the template keeps its full footprint, which the placement check measures with.
    protected override void Start()
    {
        cookTime += Rng.Range(-0.1f, 0.1f);
        if (GetComponent<BoxCollider>() is { } box) box.Size = new Vector3(box.Size.X - 0.1f, box.Size.Y, box.Size.Z - 0.1f);
    }

    public void Cook(float deltaTime)
    {
        if (cooked) return;
        if (!smokeFXs[0].ActiveInHierarchy) smokeFXs.SetActives(true);
        progress += deltaTime;
        var ratio = progress / cookTime;
        if (ratio >= 1f)
        {
            HapticController.Instance.LigtHaptic();
            cooked = true;
            itemMesh.Transform.TweenPunchScale(Punch, 0.1f, 10, 1f);
            smokeFXs.SetActives(false);
            CompletedEffect.Spawn(Transform.Position + EffectOffset);
            GameSignals.Current.RaisePieceDone();
        }
        SetVisualChanges(ratio);
    }

    /// <summary>Shows the look for a cooking ratio: 0 raw, 1 done; values outside are clamped.</summary>
    public void SetVisualChanges(float value)
    {
        var look = Math.Clamp(value, 0f, 1f);
        itemMesh.material!.SetFloat(Material.ValueProperty, look);
        itemMesh.SetBlendShapeWeight(0, look * 100f);
    }

    /// <summary>Takes the item off its station and gives it back to its tray; a second call does nothing.</summary>
    public void RemoveItem()
    {
        if (destroyed) return;
        Tween.Kill(Transform);
        destroyed = true;
        if (placedPlace.Exists()) placedPlace.RemoveItem(this);
        selectableHolder?.Removed();
        Destroy(GameObject);
    }

    /// <summary>Authoring: the ghost sits where the mesh sits inside the item.</summary>
    public void GetGhostCenter() => ghostCenter = itemMesh.Transform.LocalPosition;

    // An even loop count, so completing the shake puts the item back at its scale from before. A shake still running
    // (remove mode entered again) ends first: the second one began from mid-swing, and completing both left the piece
    // larger for good.
    public void RemovableShake()
    {
        Tween.Complete(Transform);
        Transform.TweenScale(new Vector3(1.05f), 0.3f)
            .SetDelay(Rng.Range(0f, 0.1f))
            .SetLoops(10000, LoopKind.Yoyo)
            .SetEase(Ease.Linear)
            .SetId(ShakeId);
    }

    public void OnRestart() => Destroy(GameObject);
}
