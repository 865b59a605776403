using Hearth;
using Orvane.Inputs;
using Orvane.Utility;

/// <summary>
/// Turns presses on the tray strip into a sideways drag of the strip, and at release into a tap that picks the tray
/// under the pointer when the press was short or hardly moved.
/// </summary>
public class SelectionReciever : Singleton<SelectionReciever>
{
    public const float TapTravelLimit = 40f;
    private const float SelectionRayLength = 100f;

    public SelectionMover? mover;
    public Camera? selectionCam;
    public int selectionLayer;
    public float selectionTapDelay = 0.3f;
    public InputBase swerve = null!;
    public float selectionTimer;
    public bool executing;
    public Selectable? selected;
    public Action? selectDo;
    public float inputXValue;

    protected override void Start()
    {
        swerve.OnInput?.Add(this, static (r, value) => r.OnInput(value));
    }

    protected override void OnPointerDown() => executing = true;

    protected override void OnPointerExit() => executing = false;

    protected override void OnPointerRelease()
    {
        if (IsTap(selectionTimer, inputXValue, selectionTapDelay))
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

    /// <summary>A short press is always a tap; a longer one only while its summed travel stays under the limit.</summary>
    public static bool IsTap(float pressTime, float travel, float tapDelay) =>
        pressTime <= tapDelay || MathF.Abs(travel) < TapTravelLimit;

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
