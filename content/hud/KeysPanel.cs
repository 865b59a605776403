using Hearth;

namespace Hotplate.Content;

/// <summary>
/// The keys panel, opened from the settings panel: a row for each action showing its key, or on the gamepad page its
/// pad button. Pressing a row waits for the next key (or pad button), which becomes that action's and is remembered in
/// settings/controls.json (or settings/pad.json); Esc while waiting keeps it as it was, and so does the D-pad on the
/// gamepad page. The directions keep the D-pad: on the gamepad page their rows do not take a press.
/// </summary>
public sealed class KeysPanel : Component
{
    private static readonly Key[] AllKeys = Enum.GetValues<Key>();
    private static readonly PadButton[] Directions = [PadButton.Up, PadButton.Down, PadButton.Left, PadButton.Right];

    public ControlAction[] actions = [];
    public TextLabel[] keyLabels = [];
    public Button[] rows = [];
    public Image[] keyPills = [];
    public TextLabel pageLabel = null!;
    [NotCopied] private int waiting = -1;

    public bool IsOpen => GameObject.ActiveSelf;
    public bool IsWaiting => waiting >= 0;

    /// <summary>Whether the rows show and bind pad buttons rather than keys.</summary>
    public bool ShowsPad { get; private set; }

    public void Open() => GameObject.SetActive(true);

    public void Close() => GameObject.SetActive(false);

    /// <summary>Switches between the keyboard's page and the gamepad's.</summary>
    public void TogglePage()
    {
        StopWaiting();
        ShowsPad = !ShowsPad;
        Refresh();
    }

    /// <summary>Waits for the key (or pad button) to bind to the row's action.</summary>
    public void Listen(int row)
    {
        if (ShowsPad && !PadBindings.CanRebind(actions[row])) return;
        waiting = row;
        Controls.Capturing = true;
        Refresh();
    }

    protected override void OnEnable() => Refresh();

    protected override void OnDisable() => StopWaiting();

    protected override void Update()
    {
        if (waiting < 0) return;
        if (Keyboard.WentDown(Key.Escape) || ShowsPad && AnyWentDown(Directions))
        {
            Answer();
            return;
        }
        if (ShowsPad)
        {
            foreach (var button in PadBindings.Bindable)
                if (Pad.WentDown(button))
                {
                    Controls.Rebind(actions[waiting], button);
                    Answer();
                    return;
                }
            return;
        }
        // A fixed key (F11, M) keeps its own meaning and the row goes on waiting.
        foreach (var key in AllKeys)
            if (KeyBindings.CanBind(key) && Keyboard.WentDown(key))
            {
                Controls.Rebind(actions[waiting], key);
                Answer();
                return;
            }
    }

    private static bool AnyWentDown(PadButton[] buttons)
    {
        foreach (var button in buttons)
            if (Pad.WentDown(button)) return true;
        return false;
    }

    private void Answer()
    {
        StopWaiting();
        Refresh();
    }

    private void StopWaiting()
    {
        waiting = -1;
        Controls.Capturing = false;
    }

    private void Refresh()
    {
        pageLabel.Text = ShowsPad ? AccessTexts.KeyboardPage : AccessTexts.PadPage;
        for (var i = 0; i < actions.Length; i++)
        {
            var fixedRow = ShowsPad && !PadBindings.CanRebind(actions[i]);
            rows[i].Interactable = !fixedRow;
            keyPills[i].Color = fixedRow ? Palette.HudSwitchOff : Palette.HudBlue;
            keyLabels[i].Text = i == waiting ? (ShowsPad ? AccessTexts.PressAButton : AccessTexts.PressAKey)
                : ShowsPad ? AccessTexts.PadName(Controls.PadButtonFor(actions[i]))
                : AccessTexts.KeyName(Controls.Bindings.Main(actions[i]));
        }
    }
}
