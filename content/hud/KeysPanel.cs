using Hearth;

namespace Hotplate.Content;

/// <summary>
/// The keys panel, opened from the settings panel: a row for each action showing its key. Pressing a row waits for
/// the next key, which becomes that action's key and is remembered in settings/controls.json; Esc while waiting keeps
/// the key as it was.
/// </summary>
public sealed class KeysPanel : Component
{
    private static readonly Key[] AllKeys = Enum.GetValues<Key>();

    public ControlAction[] actions = [];
    public TextLabel[] keyLabels = [];
    [NotCopied] private int waiting = -1;

    public bool IsOpen => GameObject.ActiveSelf;
    public bool IsWaiting => waiting >= 0;

    public void Open() => GameObject.SetActive(true);

    public void Close() => GameObject.SetActive(false);

    /// <summary>Waits for the key to bind to the row's action.</summary>
    public void Listen(int row)
    {
        waiting = row;
        Controls.Capturing = true;
        Refresh();
    }

    protected override void OnEnable() => Refresh();

    protected override void OnDisable()
    {
        waiting = -1;
        Controls.Capturing = false;
    }

    protected override void Update()
    {
        if (waiting < 0) return;
        foreach (var key in AllKeys)
        {
            if (!Keyboard.WentDown(key)) continue;
            if (key != Key.Escape) Controls.Rebind(actions[waiting], key);
            waiting = -1;
            Controls.Capturing = false;
            Refresh();
            return;
        }
    }

    private void Refresh()
    {
        for (var i = 0; i < actions.Length; i++)
            keyLabels[i].Text = i == waiting ? AccessTexts.PressAKey : AccessTexts.KeyName(Controls.Bindings.Main(actions[i]));
    }
}
