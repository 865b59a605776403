/*
 * Builds the keys panel's objects once and wires them to its KeysPanel component, which then fills
 * in the key names and handles presses. Build makes the dimmed screen and card, has Row make one
 * row per ControlAction, and adds the page and Done buttons below. The panel's arrays run
 * parallel: one index means the same action, row, pill and label in each, and KeysPanel relies on
 * that when it refreshes or listens.
 */
using System.Numerics;
using Hearth;

namespace Hotplate.Content;

/// <summary>The keys panel over a dimmed screen: two columns of action rows, each with its key or pad button, the button
/// that turns to the other page and a Done button.</summary>
public static class KeysPanelBuilder
{
    private const float ColumnWidth = 460f;
    private const float RowHeight = 104f;
    // Wide enough for the wait's question, "New key?".
    private static readonly Vector2 KeySize = new(200f, 80f);

    public static KeysPanel Build(Transform root)
    {
        var dim = Ui.ScreenPanel("Keys Panel", root, Palette.HudDim);
        var panel = dim.GameObject.AddComponent<KeysPanel>();
        var card = Ui.Shape("Card", dim.Transform, ShapeKind.RoundedRectangle, Palette.HudCard, new Vector2(0f, 20f), new Vector2(1000f, 960f));
        card.CornerRadius = 56f;
        Ui.Label("Title", card.Transform, AccessTexts.Controls, 80f, Palette.HudText, new Vector2(0f, 390f), new Vector2(900f, 110f));
        // Set before the rows are made, since Row reads this array's length to split the columns.
        panel.actions = Enum.GetValues<ControlAction>();
        // ToArray makes the rows once; left lazy, each of the three Selects below would build a
        // set of its own.
        var rows = panel.actions.Select((action, i) => Row(card.Transform, panel, action, i)).ToArray();
        panel.rows = rows.Select(r => r.Row).ToArray();
        panel.keyPills = rows.Select(r => r.Pill).ToArray();
        panel.keyLabels = rows.Select(r => r.Label).ToArray();

        var doneSize = new Vector2(320f, 120f);
        var page = Ui.Pill("Page Button", card.Transform, Palette.HudBlue, new Vector2(-200f, -385f), doneSize);
        // Only a starting text: KeysPanel.Refresh writes it again when the panel is enabled or
        // turns its page.
        panel.pageLabel = Ui.Label("Label", page.Transform, AccessTexts.PadPage.Text, 56f, Color.White, Vector2.Zero, doneSize);
        page.GameObject.AddComponent<Button>().onClick.Add(panel, static p => p.TogglePage());
        var done = Ui.Pill("Done Button", card.Transform, Palette.HudGreen, new Vector2(200f, -385f), doneSize);
        Ui.Label("Label", done.Transform, AccessTexts.Done, 60f, Color.White, Vector2.Zero, doneSize);
        var doneButton = done.GameObject.AddComponent<Button>();
        doneButton.onClick.Add(panel, static p => p.Close());
        Ui.HiddenModal(dim.GameObject, doneButton).onCancel.Add(panel, static p =>
        {
            // Esc while a key is awaited answers the wait, not the panel.
            if (!p.IsWaiting) p.Close();
        });
        return panel;
    }

    private static (Button Row, Image Pill, TextLabel Label) Row(Transform card, KeysPanel panel, ControlAction action, int index)
    {
        // Rounded up, so an odd row goes left: 9 actions give 5 and 4. Six rows fit a column; a
        // seventh, centred at y -344, would run into the buttons, whose tops are at -325.
        var half = (panel.actions.Length + 1) / 2;
        var x = index < half ? -ColumnWidth / 2f - 10f : ColumnWidth / 2f + 10f;
        var y = 280f - (index % half) * RowHeight;
        var row = Ui.Group(action.ToString(), card, new Vector2(x, y), new Vector2(ColumnWidth, RowHeight - 8f));
        // 460 - 200 - 10 leaves 250 for the name, which spans x -230 to 20 in the row, with the
        // pill from 30 to 230.
        var labelWidth = ColumnWidth - KeySize.X - 10f;
        var label = Ui.Label("Action", row.Transform, AccessTexts.Action(action), 40f, Palette.HudText, new Vector2((labelWidth - ColumnWidth) / 2f, 0f), new Vector2(labelWidth, RowHeight));
        label.Alignment = TextAlignment.Left;
        var key = Ui.Pill("Key", row.Transform, Palette.HudBlue, new Vector2(ColumnWidth / 2f - KeySize.X / 2f, 0f), KeySize);
        var text = Ui.Label("Label", key.Transform, "", 40f, Color.White, Vector2.Zero, KeySize);
        var button = row.GameObject.AddComponent<Button>();
        // Captures the index, which Listen uses to find the action.
        button.onClick.Add(panel, p => p.Listen(index));
        return (button, key, text);
    }
}
