using Hearth;
using Orvane.Inputs;
using Orvane.Utility;

/// <summary>
/// Turns presses on the tray strip into a sideways drag of the strip, and at release into a tap that picks the tray
/// under the pointer when the press hardly moved. A press that dragged the strip further than the limit is a drag
/// however quick it was (a quick swipe changed the picked tray), and each press counts only its own travel.
/// </summary>
public class SelectionReciever : Singleton<SelectionReciever>
{
    public const float TapTravelLimit = 40f;
    private const float SelectionRayLength = 100f;

    public SelectionMover? mover;
    public Camera? selectionCam;
    public int selectionLayer;
    /// <summary>Kept for designers; a press's travel alone now tells a tap from a drag.</summary>
    public float selectionTapDelay = 0.3f;
    public InputBase swerve = null!;
    public float selectionTimer;
    public bool executing;
    public Selectable? selected;
    public Action? selectDo;
    public float inputXValue;
    /// <summary>The furthest the press under way has dragged the strip from where it began, in screen pixels.</summary>
    public float pressTravel;

    protected override void Start()
    {
        swerve.OnInput?.Add(this, static (r, value) => r.OnInput(value));
    }

    protected override void OnPointerDown()
    {
        executing = true;
        inputXValue = 0f;
        pressTravel = 0f;
        mover?.Catch();
    }

    protected override void OnPointerExit()
    {
        if (executing) mover?.Fling();
        executing = false;
    }

    protected override void OnPointerRelease()
    {
        if (!IsTap(pressTravel))
        {
            if (executing) mover?.Fling();
        }
        else
        {
            inputXValue = 0f;
            var tray = GetSelection();
            if (tray.Exists())
            {
                selected = tray;
                tray.Select();
                selectDo?.Invoke();
                InputController.Instance.SwitchInput(false);
            }
        }
        selectionTimer = 0f;
        executing = false;
    }

    /// <summary>A press is a tap while the strip's travel during it stays under the limit, however long it lasted.</summary>
    public static bool IsTap(float travel) => MathF.Abs(travel) < TapTravelLimit;

    protected override void Update()
    {
        if (!executing) return;
        selectionTimer += Time.DeltaTime;
        swerve.Execute();
    }

    public void OnInput(string value)
    {
        var x = Extensions.StringToVector2(value).X;
        mover!.Move(x);
        inputXValue += x;
        pressTravel = MathF.Max(pressTravel, MathF.Abs(inputXValue));
    }

    public Selectable? GetSelection()
    {
        var ray = selectionCam!.ScreenPointToRay(Pointer.Position);
        if (!Physics.Raycast(ray, out var hit, SelectionRayLength, selectionLayer)) return null;
        var tray = hit.GameObject.GetComponent<Selectable>();
        if (tray is null || tray.IsFinished) return null;
        return tray;
    }

    public void DeSelect()
    {
        if (!selected.Exists()) return;
        selected.Deselect();
        selected = null;
    }
}
