using System.Diagnostics.CodeAnalysis;
using System.Numerics;
using Hearth;
using Orvane.Managers;
using Orvane.Utility;

/// <summary>
/// The placement input. Each frame it casts the pointer into the kitchen: in the overview a press selects a station;
/// in a station's view it places the picked ingredient on the selected station (showing a ghost under the pointer), or in
/// remove mode takes pieces back. It also owns the switch between place and remove mode.
/// </summary>
public partial class InputController : Singleton<InputController>, IPlay
{
    public enum InputType
    {
        Place = 0,
        Remove = 1,
    }

    private const float PointerRayLength = 100f;
    private static readonly Vector3 GhostHiddenPosition = new(0f, -10f, 0f);

    public int _inputLayer;
    public Camera? _cam;
    public GameObject? createdGhost;
    [NotCopied] private PlacementGhost? ghostLook;
    public Item? selected;
    public Selectable? selection;
    public GameObject removeToggle = null!;
    public float inputDelay = 0.025f;
    public bool inputDelayActive;
    public bool canInputGet;
    public Action? placedDo;
    /// <summary>Called at a press's first refusal by a pot; a held press is refused again at every input delay.</summary>
    public Action? potRefusedDo;
    public InputType inputType = InputType.Place;

    /// <summary>How many times in a row a pot has refused the press under way; 0 once a piece goes in or a new press begins.</summary>
    public int PotRefusals { get; private set; }

    protected override void Start()
    {
        _cam = Camera.Main;
    }

    public void CanInputGet(bool set) => canInputGet = set;

    protected override void Update()
    {
        if (!canInputGet) return;
        if (Pointer.Down)
        {
            DestroyGhost();
            lastPlacedSpot = null;
            PotRefusals = 0;
            if (HasIngredient)
            {
                var ghost = selected.ghostPrefab;
                createdGhost = Instantiate(ghost, GhostHiddenPosition, ghost.Transform.Rotation);
                ghostLook = createdGhost.GetComponent<PlacementGhost>();
            }
        }
        if (Pointer.Held) HandleHeldPointer();
        if (Pointer.Up) DestroyGhost();
    }

    private void HandleHeldPointer()
    {
        var ray = _cam!.ScreenPointToRay(Pointer.Position);
        if (!Physics.Raycast(ray, out var hit, PointerRayLength, _inputLayer)) return;
        var views = ViewController.Instance;
        if (views._isTransitioning) return;

        var station = hit.GameObject.GetComponent<PlaceBase>();
        if (!views.Focused)
        {
            station?.Select();
            return;
        }
        if (station is null) return;
        var snapped = SnappedPosition(hit.Point);
        if (!station.isSelected)
        {
            // A neighbour showing at the edge of this view: a fresh press on it brings its view in, as from the
            // overview. A drag that wanders onto it from the station in view does nothing, and a press on the tray
            // strip or a HUD control in front of it belongs to them.
            if (Pointer.Down && PressIsOnTheKitchen()) station.Select();
            return;
        }

        if (inputType == InputType.Remove)
        {
            if (station is PotPlace pot) RemovePotItem(pot);
            else RemoveInput(snapped);
        }
        else
        {
            PlaceInput(snapped, station);
        }
    }

    private static bool PressIsOnTheKitchen()
    {
        if (SelectionReciever.Instance is { executing: true }) return false;
        foreach (var canvas in FindAllOfType<Canvas>())
            if (canvas.ButtonAt(Pointer.Position) is not null) return false;
        return true;
    }

    /// <summary>The hit point on the world's half-unit lattice at height 0; exact halves of the doubled value go to even.</summary>
    public static Vector3 SnappedPosition(Vector3 hitPoint) => new(Snap(hitPoint.X), 0f, Snap(hitPoint.Z));

    private static float Snap(float v) => MathF.Round(2f * v, MidpointRounding.ToEven) * 0.5f;

    // A tray that went with replaced level content hands out nothing, whatever it handed out before.
    [MemberNotNullWhen(true, nameof(selected), nameof(selection))]
    private bool HasIngredient => selected.Exists() && selection.Exists();

    public void DestroyGhost()
    {
        if (createdGhost.Exists()) Destroy(createdGhost);
    }

    public void OnPlay()
    {
        UIManager.Instance.OpenRemove(true);
        HapticController.Instance.SuccessHaptic();
    }
}
