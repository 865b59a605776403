using Hearth;

namespace Hotplate.Content;

/// <summary>
/// A volume bar that takes the pointer: a press on it sets the volume at that point and dragging along it follows the
/// pointer, on the panel's steps, until the release. Presses a little above or below the thin bar count too.
/// </summary>
public sealed class VolumeBar : Component
{
    public const float HitHeight = 100f;

    public SettingsPanel panel = null!;
    public RectTransform bar = null!;
    public VolumeChannel channel;

    [NotCopied] private bool held;

    protected override void Update()
    {
        var pointer = World.Current.Pointer;
        if (pointer.Down) held = Hits(pointer.Position.X, pointer.Position.Y) && World.Current.Modals.Admits(this);
        if (!held) return;
        var rect = bar.ScreenRect;
        var volume = SettingsPanel.GainAt(SettingsPanel.Stepped((pointer.Position.X - rect.X) / rect.Width, 0));
        panel.SetVolume(channel, volume);
        if (!pointer.Held) held = false;
    }

    protected override void OnDisable() => held = false;

    private bool Hits(float x, float y)
    {
        var rect = bar.ScreenRect;
        return x >= rect.X && x <= rect.XMax && MathF.Abs(y - rect.Center.Y) <= HitHeight / 2f;
    }
}
