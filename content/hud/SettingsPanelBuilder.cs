using System.Numerics;
using Hearth;

namespace Hotplate.Content;

/// <summary>The settings panel over a dimmed screen: a card of a master volume, labelled switches and volume bars, the language, a Keys button that opens the keys panel, and a Done button (Enter; Esc closes too).</summary>
public static class SettingsPanelBuilder
{
    private const float RowWidth = 720f;
    private static readonly Vector2 SwitchSize = new(150f, 78f);
    private static readonly Vector2 StepSize = new(96f);
    private static readonly Vector2 BarSize = new(420f, 40f);
    private static readonly Vector2 LanguageSize = new(390f, 84f);

    public static SettingsPanel Build(Transform root)
    {
        var dim = Ui.ScreenPanel("Settings Panel", root, Palette.HudDim);
        var panel = dim.GameObject.AddComponent<SettingsPanel>();
        var card = Ui.Shape("Card", dim.Transform, ShapeKind.RoundedRectangle, Palette.HudCard, new Vector2(0f, -20f), new Vector2(860f, 1520f));
        card.CornerRadius = 56f;
        var c = card.Transform;
        Ui.Label("Title", c, SettingsText.Title, 86f, Palette.HudText, new Vector2(0f, 600f), new Vector2(800f, 120f));

        var master = Ui.Label("Master Volume", c, SettingsText.Volume, 56f, Palette.HudText, new Vector2(-100f, 490f), new Vector2(RowWidth - 200f, 100f));
        master.Alignment = TextAlignment.Left;
        panel.masterVolume = Volume(c, 400f, panel, VolumeChannel.Master, static p => p.MasterSofter(), static p => p.MasterLouder());
        panel.effects = Switch(c, "Sound effects", SettingsText.SoundEffects, 285f, panel, static p => p.ToggleEffects());
        panel.effectsVolume = Volume(c, 180f, panel, VolumeChannel.Effects, static p => p.EffectsSofter(), static p => p.EffectsLouder());
        panel.music = Switch(c, "Music", SettingsText.Music, 70f, panel, static p => p.ToggleMusic());
        panel.musicVolume = Volume(c, -35f, panel, VolumeChannel.Music, static p => p.MusicSofter(), static p => p.MusicLouder());
        panel.haptics = Switch(c, "Haptic clicks", SettingsText.HapticClicks, -150f, panel, static p => p.ToggleHaptics());
        panel.fullScreen = Switch(c, "Full screen", SettingsText.FullScreen, -260f, panel, static p => p.ToggleFullScreen());
        panel.reducedMotion = Switch(c, "Reduced motion", SettingsText.ReducedMotion, -370f, panel, static p => p.ToggleReducedMotion());
        panel.languageName = LanguageRow(c, -480f, panel);
        panel.mutedNote = Ui.Label("Muted Note", c, SettingsText.MutedNote, 42f, Palette.HudRed, new Vector2(0f, -555f), new Vector2(760f, 60f)).GameObject;

        var doneSize = new Vector2(320f, 130f);
        var keys = Ui.Pill("Keys Button", c, Palette.HudBlue, new Vector2(-175f, -680f), doneSize);
        Ui.Label("Label", keys.Transform, SettingsText.Keys, 64f, Color.White, Vector2.Zero, doneSize);
        panel.keysPanel = KeysPanelBuilder.Build(root);
        keys.GameObject.AddComponent<Button>().onClick.Add(panel, static p => p.keysPanel.Open());
        var done = Ui.Pill("Done Button", c, Palette.HudGreen, new Vector2(175f, -680f), doneSize);
        Ui.Label("Label", done.Transform, SettingsText.Done, 64f, Color.White, Vector2.Zero, doneSize);
        var doneButton = done.GameObject.AddComponent<Button>();
        doneButton.onClick.Add(panel, static p => p.Close());

        Ui.HiddenModal(dim.GameObject, doneButton).onCancel.Add(panel, static p => p.Close());
        return panel;
    }

    /// <summary>The gear in the HUD's top right corner that opens the panel.</summary>
    public static Button Gear(Transform root, SettingsPanel panel, Vector2 at, float diameter)
    {
        var gear = Ui.IconButton("Settings Button", root, ShapeKind.Gear, Palette.HudGear, at, diameter);
        gear.onClick.Add(panel, static p => p.Open());
        return gear;
    }

    private static SwitchLook Switch(Transform card, string name, Phrase text, float y, SettingsPanel panel, Action<SettingsPanel> toggle)
    {
        var row = Ui.Group(name, card, new Vector2(0f, y), new Vector2(RowWidth, 100f));
        var label = Ui.Label("Label", row.Transform, text, 56f, Palette.HudText, new Vector2(-100f, 0f), new Vector2(RowWidth - 200f, 100f));
        label.Alignment = TextAlignment.Left;
        var track = Ui.Pill("Switch", row.Transform, Palette.HudSwitchOff, new Vector2(RowWidth / 2f - SwitchSize.X / 2f, 0f), SwitchSize);
        var knob = Ui.Shape("Knob", track.Transform, ShapeKind.Circle, Color.White, Vector2.Zero, new Vector2(SwitchSize.Y - 14f));
        var look = track.GameObject.AddComponent<SwitchLook>();
        look.track = track;
        look.knob = knob;
        // The whole row takes the press, not just the small switch.
        row.GameObject.AddComponent<Button>().onClick.Add(panel, toggle);
        row.GameObject.AddComponent<HeardOnItsOwn>();
        return look;
    }

    // The language in its own name on a pill; each press steps on to the next language, in force at once.
    private static TextLabel LanguageRow(Transform card, float y, SettingsPanel panel)
    {
        var row = Ui.Group("Language", card, new Vector2(0f, y), new Vector2(RowWidth, 100f));
        var label = Ui.Label("Label", row.Transform, SettingsText.Language, 56f, Palette.HudText, new Vector2(-RowWidth / 2f + 165f, 0f), new Vector2(330f, 100f));
        label.Alignment = TextAlignment.Left;
        var pill = Ui.Pill("Language Button", row.Transform, Palette.HudBlue, new Vector2(RowWidth / 2f - LanguageSize.X / 2f, 0f), LanguageSize);
        var name = Ui.Label("Name", pill.Transform, Words.Current.Language.Name, 40f, Color.White, Vector2.Zero, LanguageSize - new Vector2(30f, 0f));
        pill.GameObject.AddComponent<Button>().onClick.Add(panel, static p => p.NextLanguage());
        pill.GameObject.AddComponent<HeardOnItsOwn>();
        return name;
    }

    private static Image Volume(Transform card, float y, SettingsPanel panel, VolumeChannel channel, Action<SettingsPanel> softer, Action<SettingsPanel> louder)
    {
        var row = Ui.Group("Volume", card, new Vector2(0f, y), new Vector2(RowWidth, 100f));
        Step(row.Transform, "Softer", ShapeKind.Minus, -RowWidth / 2f + StepSize.X / 2f + 60f).onClick.Add(panel, softer);
        Step(row.Transform, "Louder", ShapeKind.Plus, RowWidth / 2f - StepSize.X / 2f).onClick.Add(panel, louder);
        var bar = Ui.Pill("Bar", row.Transform, Palette.HudSwitchOff, new Vector2(30f, 0f), BarSize);
        var fill = Ui.Pill("Level", bar.Transform, SettingsPanel.LiveVolume, Vector2.Zero, BarSize);
        var drag = bar.GameObject.AddComponent<VolumeBar>();
        (drag.panel, drag.bar, drag.channel) = (panel, bar.RectTransform, channel);
        return fill;
    }

    private static Button Step(Transform row, string name, ShapeKind icon, float x)
    {
        var back = Ui.Shape(name, row, ShapeKind.Circle, Palette.HudBlue, new Vector2(x, 0f), StepSize);
        Ui.Shape("Icon", back.Transform, icon, Color.White, Vector2.Zero, StepSize * 0.5f);
        back.GameObject.AddComponent<HeardOnItsOwn>();
        return back.GameObject.AddComponent<Button>();
    }
}
