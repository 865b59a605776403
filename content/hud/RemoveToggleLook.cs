using System.Numerics;
using Hearth;
using Orvane.Managers;

namespace Hotplate.Content;

/// <summary>
/// Shows which mode the placement input is in on the remove toggle: in remove mode the button stays pressed down,
/// turns red and says "Removing"; picking a tray brings back the blue "Remove" button. While nothing is placed there is
/// nothing to remove, and the toggle stays hidden (on the first level it stood over the table before any piece was down).
/// </summary>
public sealed class RemoveToggleLook : Component, IRestart
{
    public static readonly Color PlaceFace = Palette.HudBlue;
    public static readonly Color PlaceBack = Color.FromHex("#2F7FC0");
    public static readonly Color RemoveFace = Palette.HudRed;
    public static readonly Color RemoveBack = Color.FromHex("#C2434A");
    private const float RaisedBy = 10f;

    public Image back = null!;
    public Image face = null!;
    public Image icon = null!;
    public TextLabel caption = null!;
    [NotCopied] private bool shownRemoving;
    [NotCopied] private Action? placedChanged;

    protected override void OnEnable()
    {
        placedChanged ??= ShowWhetherNeeded;
        GameSignals.Current.PiecePlaced += placedChanged;
        GameSignals.Current.PieceRemoved += placedChanged;
        ShowWhetherNeeded();
    }

    protected override void OnDisable()
    {
        GameSignals.Current.PiecePlaced -= placedChanged;
        GameSignals.Current.PieceRemoved -= placedChanged;
    }

    // The rating's counts start again from nothing on a restart.
    public void OnRestart() => Needed(false);

    protected override void Start() => Show(removing: false);

    protected override void Update()
    {
        var removing = InputController.Instance.inputType == InputController.InputType.Remove;
        if (removing != shownRemoving) Show(removing);
    }

    private void ShowWhetherNeeded() => Needed(StarRatingController.Instance is { ItemsPlaced: > 0 } || shownRemoving);

    private void Needed(bool needed)
    {
        back.Enabled = needed;
        face.GameObject.SetActive(needed);
        if (GetComponent<Button>() is { } button) button.Interactable = needed;
    }

    private void Show(bool removing)
    {
        shownRemoving = removing;
        back.Color = removing ? RemoveBack : PlaceBack;
        face.Color = removing ? RemoveFace : PlaceFace;
        icon.Color = face.Color;
        caption.Text = removing ? HudText.Removing : HudText.Remove;
        var rect = face.RectTransform;
        rect.AnchoredPosition = new Vector2(0f, removing ? 0f : RaisedBy);
    }
}
