using Hearth;

namespace Hotplate.Content;

/// <summary>
/// The settings panel: a master volume, sound effects and music each on or off with a volume, haptic clicks on or off,
/// full screen on or off, reduced motion on or off, the text size and the language. Each change is in force at once and
/// remembered (sound in settings/audio.json, motion in settings/motion.json and the language in settings/language.json,
/// over the system's own preference, the text size in settings/text.json), and is heard: a switch
/// clicks on or off, a volume bar ticks at each step (at the new level, so moving the effects volume previews it). The
/// panel is modal, so nothing behind it reacts while it shows; its switches show the settings as they are, whatever
/// changed them (M, F11).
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
    public SwitchLook reducedMotion = null!;
    /// <summary>The text-size row's button label, naming the size in force.</summary>
    public TextLabel textSize = null!;
    public Image masterVolume = null!;
    public Image effectsVolume = null!;
    public Image musicVolume = null!;
    public GameObject mutedNote = null!;
    /// <summary>The language in its own name.</summary>
    public TextLabel languageName = null!;
    /// <summary>Where the player binds their own keys.</summary>
    public KeysPanel keysPanel = null!;

    public bool IsOpen => GameObject.ActiveSelf;

    public void Open() => GameObject.SetActive(true);

    public void Close() => GameObject.SetActive(false);

    public void ToggleEffects() => Toggle(static s => s with { EffectsOn = !s.EffectsOn }, static s => s.EffectsOn);
    public void ToggleMusic() => Toggle(static s => s with { MusicOn = !s.MusicOn }, static s => s.MusicOn);
    public void ToggleHaptics() => Toggle(static s => s with { HapticClicks = !s.HapticClicks }, static s => s.HapticClicks);
    public void MasterLouder() => Step(VolumeChannel.Master, 1);
    public void MasterSofter() => Step(VolumeChannel.Master, -1);
    public void EffectsLouder() => Step(VolumeChannel.Effects, 1);
    public void EffectsSofter() => Step(VolumeChannel.Effects, -1);
    public void MusicLouder() => Step(VolumeChannel.Music, 1);
    public void MusicSofter() => Step(VolumeChannel.Music, -1);

    /// <summary>Sets the volume (a gain) of <paramref name="channel"/>; a value already in force is neither written nor heard again.</summary>
    public void SetVolume(VolumeChannel channel, float volume)
    {
        var s = World.Current.Audio.Settings;
        if (VolumeOf(s, channel) == volume) return;
        Change(s => channel switch
        {
            VolumeChannel.Master => s with { MasterVolume = volume },
            VolumeChannel.Effects => s with { EffectsVolume = volume },
            _ => s with { MusicVolume = volume },
        });
        GameSounds.Play(Cues.SliderTick);
    }

    /// <summary>The gain <paramref name="settings"/> hold for <paramref name="channel"/>.</summary>
    public static float VolumeOf(AudioSettings settings, VolumeChannel channel) => channel switch
    {
        VolumeChannel.Master => settings.MasterVolume,
        VolumeChannel.Effects => settings.EffectsVolume,
        _ => settings.MusicVolume,
    };

    public void ToggleFullScreen()
    {
        if (World.Current.Window is not { } window) return;
        var on = !window.FullScreen;
        window.FullScreen = on;
        GameSounds.Play(on ? Cues.ToggleOn : Cues.ToggleOff);
    }

    public void ToggleReducedMotion()
    {
        var world = World.Current;
        world.ChooseReducedMotion(!world.ReducedMotion);
        GameSounds.Play(world.ReducedMotion ? Cues.ToggleOn : Cues.ToggleOff);
    }

    /// <summary>Steps the text size to the next larger one (from the largest back to normal), at once, and remembers it.</summary>
    public void StepTextSize()
    {
        var world = World.Current;
        world.ChooseTextSize(world.TextSize.Next());
        GameSounds.Play(world.TextSize == TextSize.Normal ? Cues.ToggleOff : Cues.ToggleOn);
    }

    /// <summary>Steps on to the next shipped language (after the last, the first), in force at once and remembered.</summary>
    public void NextLanguage()
    {
        var words = Words.Current;
        var all = Languages.All;
        var at = all.ToList().IndexOf(words.Language);
        words.Choose(all[(at + 1) % all.Count]);
        GameSounds.Play(Cues.ToggleOn);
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

    private static void Toggle(Func<AudioSettings, AudioSettings> change, Func<AudioSettings, bool> isOn)
    {
        Change(change);
        GameSounds.Play(isOn(World.Current.Audio.Settings) ? Cues.ToggleOn : Cues.ToggleOff);
    }

    private void Step(VolumeChannel channel, int steps) => SetVolume(channel, SteppedGain(VolumeOf(World.Current.Audio.Settings, channel), steps));

    private void Refresh()
    {
        var audio = World.Current.Audio;
        var s = audio.Settings;
        effects.On = s.EffectsOn;
        music.On = s.MusicOn;
        haptics.On = s.HapticClicks;
        fullScreen.On = World.Current.Window?.FullScreen ?? false;
        reducedMotion.On = World.Current.ReducedMotion;
        textSize.Text = SettingsText.NameOf(World.Current.TextSize).Text;
        languageName.Text = Words.Current.Language.Name;
        masterVolume.FillAmount = VolumeCurve.ToPosition(s.MasterVolume);
        effectsVolume.FillAmount = VolumeCurve.ToPosition(s.EffectsVolume);
        musicVolume.FillAmount = VolumeCurve.ToPosition(s.MusicVolume);
        ShowLive(effectsVolume, s.EffectsOn);
        ShowLive(musicVolume, s.MusicOn);
        if (mutedNote.ActiveSelf != audio.IsMuted) mutedNote.SetActive(audio.IsMuted);
    }
}
