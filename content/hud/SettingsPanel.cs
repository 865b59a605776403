using Hearth;

namespace Hotplate.Content;

/// <summary>
/// The settings panel: sound effects and music each on or off with a volume, haptic clicks on or off, full screen on
/// or off. Each change is in force at once and remembered in settings/audio.json. The panel is modal, so nothing
/// behind it reacts while it shows; its switches show the settings as they are, whatever changed them (M, F11).
/// </summary>
public sealed class SettingsPanel : Component
{
    public const float VolumeStep = 0.1f;
    public static readonly Color LiveVolume = Palette.HudAccent;
    public static readonly Color OffVolume = Palette.HudGear.WithAlpha(0.45f);

    public SwitchLook effects = null!;
    public SwitchLook music = null!;
    public SwitchLook haptics = null!;
    public SwitchLook fullScreen = null!;
    public Image effectsVolume = null!;
    public Image musicVolume = null!;
    public GameObject mutedNote = null!;

    public bool IsOpen => GameObject.ActiveSelf;

    public void Open() => GameObject.SetActive(true);

    public void Close() => GameObject.SetActive(false);

    public void ToggleEffects() => Change(static s => s with { EffectsOn = !s.EffectsOn });
    public void ToggleMusic() => Change(static s => s with { MusicOn = !s.MusicOn });
    public void ToggleHaptics() => Change(static s => s with { HapticClicks = !s.HapticClicks });
    public void EffectsLouder() => Change(static s => s with { EffectsVolume = SteppedGain(s.EffectsVolume, 1) });
    public void EffectsSofter() => Change(static s => s with { EffectsVolume = SteppedGain(s.EffectsVolume, -1) });
    public void MusicLouder() => Change(static s => s with { MusicVolume = SteppedGain(s.MusicVolume, 1) });
    public void MusicSofter() => Change(static s => s with { MusicVolume = SteppedGain(s.MusicVolume, -1) });

    /// <summary>Sets the effects volume (a gain); a value already in force is not written again.</summary>
    public void SetEffectsVolume(float volume)
    {
        if (World.Current.Audio.Settings.EffectsVolume != volume) Change(s => s with { EffectsVolume = volume });
    }

    /// <summary>Sets the music volume (a gain); a value already in force is not written again.</summary>
    public void SetMusicVolume(float volume)
    {
        if (World.Current.Audio.Settings.MusicVolume != volume) Change(s => s with { MusicVolume = volume });
    }

    public void ToggleFullScreen()
    {
        if (World.Current.Window is { } window) window.FullScreen = !window.FullScreen;
    }

    /// <summary>A bar's position one step up or down, on the steps' grid, within 0 to 1.</summary>
    public static float Stepped(float position, int steps) =>
        Math.Clamp(MathF.Round(position / VolumeStep + steps) * VolumeStep, 0f, 1f);

    /// <summary>The gain one step of its bar up or down: the bar moves evenly, the gain along <see cref="VolumeCurve"/>.</summary>
    public static float SteppedGain(float gain, int steps) => Tidy(VolumeCurve.ToGain(Stepped(VolumeCurve.ToPosition(gain), steps)));

    /// <summary>The gain of a bar's position, rounded so that the settings file reads 0.64, not 0.64000005.</summary>
    public static float GainAt(float position) => Tidy(VolumeCurve.ToGain(position));

    private static float Tidy(float gain) => MathF.Round(gain, 4);

    protected override void OnEnable() => Refresh();

    protected override void Update() => Refresh();

    private static void Change(Func<AudioSettings, AudioSettings> change)
    {
        var audio = World.Current.Audio;
        audio.Change(change(audio.Settings));
    }

    // A volume whose sound is switched off greys out: it is kept, but nothing plays at it.
    private static void ShowLive(Image volume, bool on)
    {
        var color = on ? LiveVolume : OffVolume;
        if (volume.Color != color) volume.Color = color;
    }

    private void Refresh()
    {
        var audio = World.Current.Audio;
        var s = audio.Settings;
        effects.On = s.EffectsOn;
        music.On = s.MusicOn;
        haptics.On = s.HapticClicks;
        fullScreen.On = World.Current.Window?.FullScreen ?? false;
        effectsVolume.FillAmount = VolumeCurve.ToPosition(s.EffectsVolume);
        musicVolume.FillAmount = VolumeCurve.ToPosition(s.MusicVolume);
        ShowLive(effectsVolume, s.EffectsOn);
        ShowLive(musicVolume, s.MusicOn);
        if (mutedNote.ActiveSelf != audio.IsMuted) mutedNote.SetActive(audio.IsMuted);
    }
}
