/*
 * Builds the whole panel in code and wires it to one SettingsPanel, which holds the behaviour.
 * Build lays the rows out top to bottom with Switch, Choice and Volume; each wires its buttons to
 * a panel method and returns the part whose look must change, which Build stores in a panel field.
 * A press only changes the setting: SettingsPanel.Refresh then reads the settings every frame and
 * writes them into those stored parts. Gear makes the button that opens the finished panel, so
 * Build has to run first.
 */
using System.Numerics;
using Hearth;

namespace Hotplate.Content;

/// <summary>The settings panel over a dimmed screen: a card of a master volume, labelled switches and volume bars, the text size, the language, a Keys button that opens the keys panel, and a Done button (Enter; Esc closes too).</summary>
public static class SettingsPanelBuilder
{
    /// <summary>
    /// Rows span -420 to 420 on the 980-wide card, leaving 70 on either side; the x positions in
    /// the row helpers derive from this width.
    /// </summary>
    private const float RowWidth = 840f;
    /// <summary>
    /// Tied to SwitchLook.Travel: the knob is 78 - 14 = 64 wide, so at 36 from the middle its edge
    /// reaches 68 of the track's half width of 75. That leaves the same gap of 7 as above and below
    /// it, so resize both together.
    /// </summary>
    private static readonly Vector2 SwitchSize = new(150f, 78f);
    private static readonly Vector2 StepSize = new(96f);
    private static readonly Vector2 BarSize = new(520f, 40f);
    private static readonly Vector2 TextSizeSize = new(300f, 84f);
    private static readonly Vector2 LanguageSize = new(420f, 84f);

    public static SettingsPanel Build(Transform root)
    {
        var dim = Ui.ScreenPanel("Settings Panel", root, Palette.HudDim);
        // The component sits on the dimmed backdrop, so opening or closing the panel switches
        // backdrop and card together. Refresh uses the switch, label and bar fields without null
        // checks, so a field added there must be filled here too.
        var panel = dim.GameObject.AddComponent<SettingsPanel>();
        var card = Ui.Shape("Card", dim.Transform, ShapeKind.RoundedRectangle, Palette.HudCard, Vector2.Zero, new Vector2(980f, 1640f));
        card.CornerRadius = 56f;
        var c = card.Transform;
        Ui.Label("Title", c, SettingsText.Title, 86f, Palette.HudText, new Vector2(0f, 720f), new Vector2(900f, 120f));

        var master = Ui.Label("Master Volume", c, SettingsText.Volume, 56f, Palette.HudText, new Vector2(-100f, 610f), new Vector2(RowWidth - 200f, 100f));
        master.Alignment = TextAlignment.Left;
        // The master volume has no on-off switch, hence the plain label above its bar, and Refresh
        // never greys this bar out as it does the other two.
        panel.masterVolume = Volume(c, 520f, panel, VolumeChannel.Master, static p => p.MasterSofter(), static p => p.MasterLouder());
        panel.effects = Switch(c, "Sound effects", SettingsText.SoundEffects, 405f, panel, static p => p.ToggleEffects());
        panel.effectsVolume = Volume(c, 300f, panel, VolumeChannel.Effects, static p => p.EffectsSofter(), static p => p.EffectsLouder());
        panel.music = Switch(c, "Music", SettingsText.Music, 190f, panel, static p => p.ToggleMusic());
        panel.musicVolume = Volume(c, 85f, panel, VolumeChannel.Music, static p => p.MusicSofter(), static p => p.MusicLouder());
        panel.haptics = Switch(c, "Haptic clicks", SettingsText.HapticClicks, -30f, panel, static p => p.ToggleHaptics());
        panel.fullScreen = Switch(c, "Full screen", SettingsText.FullScreen, -140f, panel, static p => p.ToggleFullScreen());
        panel.reducedMotion = Switch(c, "Reduced motion", SettingsText.ReducedMotion, -250f, panel, static p => p.ToggleReducedMotion());
        panel.textSize = Choice(c, "Text Size", SettingsText.TextSize, -360f, TextSizeSize, 44f, panel, static p => p.StepTextSize());
        panel.languageName = Choice(c, "Language", SettingsText.Language, -470f, LanguageSize, 40f, panel, static p => p.NextLanguage());
        // Kept as a GameObject because Refresh shows or hides the whole note as the audio is muted
        // or not.
        panel.mutedNote = Ui.Label("Muted Note", c, SettingsText.MutedNote, 42f, Palette.HudRed, new Vector2(0f, -550f), new Vector2(RowWidth, 60f)).GameObject;

        var doneSize = new Vector2(320f, 130f);
        var keys = Ui.Pill("Keys Button", c, Palette.HudBlue, new Vector2(-175f, -670f), doneSize);
        Ui.Label("Label", keys.Transform, SettingsText.Keys, 64f, Color.White, Vector2.Zero, doneSize);
        panel.keysPanel = KeysPanelBuilder.Build(root);
        // The handler looks up keysPanel when pressed, through the panel handed to it, so the
        // static lambda captures nothing.
        keys.GameObject.AddComponent<Button>().onClick.Add(panel, static p => p.keysPanel.Open());
        var done = Ui.Pill("Done Button", c, Palette.HudGreen, new Vector2(175f, -670f), doneSize);
        Ui.Label("Label", done.Transform, SettingsText.Done, 64f, Color.White, Vector2.Zero, doneSize);
        var doneButton = done.GameObject.AddComponent<Button>();
        doneButton.onClick.Add(panel, static p => p.Close());

        // Cancelling does just what Done does: changes are already in force when made, so there is
        // nothing to confirm or undo.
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
        // Built in the middle of the track; setting SwitchLook.On moves it to one side and colours
        // the track.
        var knob = Ui.Shape("Knob", track.Transform, ShapeKind.Circle, Color.White, Vector2.Zero, new Vector2(SwitchSize.Y - 14f));
        var look = track.GameObject.AddComponent<SwitchLook>();
        look.track = track;
        look.knob = knob;
        // The whole row takes the press, not just the small switch.
        row.GameObject.AddComponent<Button>().onClick.Add(panel, toggle);
        row.GameObject.AddComponent<HeardOnItsOwn>();
        return look;
    }

    // A row whose pill names the choice in force (a text size, a language in its own name); each press steps on to the next, in force at once.
    private static TextLabel Choice(Transform card, string name, Phrase text, float y, Vector2 pillSize, float fontSize, SettingsPanel panel, Action<SettingsPanel> step)
    {
        var row = Ui.Group(name, card, new Vector2(0f, y), new Vector2(RowWidth, 100f));
        // The label gets what the pill leaves, less a gap of 20. For the text size that is 840 -
        // 300 - 20 = 520, centred at -160, so it runs from -420 to 100 and the pill from 120 to
        // 420.
        var labelWidth = RowWidth - pillSize.X - 20f;
        var label = Ui.Label("Label", row.Transform, text, 56f, Palette.HudText, new Vector2((labelWidth - RowWidth) / 2f, 0f), new Vector2(labelWidth, 100f));
        label.Alignment = TextAlignment.Left;
        var pill = Ui.Pill(name + " Button", row.Transform, Palette.HudBlue, new Vector2(RowWidth / 2f - pillSize.X / 2f, 0f), pillSize);
        // Refresh writes the choice's name here each frame, so stepping needs no update of its
        // own. The text box is 30 narrower than the pill, 15 at each end.
        var shown = Ui.Label("Name", pill.Transform, "", fontSize, Color.White, Vector2.Zero, pillSize - new Vector2(30f, 0f));
        pill.GameObject.AddComponent<Button>().onClick.Add(panel, step);
        pill.GameObject.AddComponent<HeardOnItsOwn>();
        return shown;
    }

    private static Image Volume(Transform card, float y, SettingsPanel panel, VolumeChannel channel, Action<SettingsPanel> softer, Action<SettingsPanel> louder)
    {
        var row = Ui.Group("Volume", card, new Vector2(0f, y), new Vector2(RowWidth, 100f));
        // Centred at -312, this button ends at -264, and the bar runs from -230 to 290 with the
        // louder button starting at 324. Both gaps are 34, so a change to StepSize, BarSize or the
        // bar's offset of 30 upsets the balance.
        Step(row.Transform, "Softer", ShapeKind.Minus, -RowWidth / 2f + StepSize.X / 2f + 60f).onClick.Add(panel, softer);
        Step(row.Transform, "Louder", ShapeKind.Plus, RowWidth / 2f - StepSize.X / 2f).onClick.Add(panel, louder);
        var bar = Ui.Pill("Bar", row.Transform, Palette.HudSwitchOff, new Vector2(30f, 0f), BarSize);
        // As large as the bar itself: the level shows through FillAmount, which Refresh sets from
        // the gain's position on the volume curve, not through the size.
        var fill = Ui.Pill("Level", bar.Transform, SettingsPanel.LiveVolume, Vector2.Zero, BarSize);
        var drag = bar.GameObject.AddComponent<VolumeBar>();
        (drag.panel, drag.bar, drag.channel) = (panel, bar.RectTransform, channel);
        return fill;
    }

    /// <summary>
    /// Returns the button unwired, so that Volume can attach the softer or louder action for its
    /// channel.
    /// </summary>
    private static Button Step(Transform row, string name, ShapeKind icon, float x)
    {
        var back = Ui.Shape(name, row, ShapeKind.Circle, Palette.HudBlue, new Vector2(x, 0f), StepSize);
        Ui.Shape("Icon", back.Transform, icon, Color.White, Vector2.Zero, StepSize * 0.5f);
        back.GameObject.AddComponent<HeardOnItsOwn>();
        return back.GameObject.AddComponent<Button>();
    }
}
