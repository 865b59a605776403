using System.Globalization;
using System.Text;
using System.Text.Json;

namespace Hotplate.Content;

/// <summary>
/// Writes a kitchen as a level file in the shipped files' own style (docs/levels.md), one station or tray a line, so
/// a generated level reads, diffs and edits like a hand-made one and reads back as the same kitchen.
/// </summary>
public static class LevelFileWriter
{
    public static string Write(LevelLayout level)
    {
        var text = new StringBuilder();
        text.Append("{\n  \"sky\": { \"top\": ").Append(Quoted(level.Sky.Top)).Append(", \"bottom\": ").Append(Quoted(level.Sky.Bottom)).Append(" },\n");
        text.Append("  \"stations\": [\n").AppendJoin(",\n", level.Stations.Select(s => "    " + Station(s))).Append("\n  ],\n");
        text.Append("  \"trays\": [\n").AppendJoin(",\n", level.Trays.Select(t => $"    {{ \"ingredient\": {Quoted(t.Ingredient)}, \"slots\": {Number(t.Slots)} }}"))
            .Append("\n  ]\n}\n");
        return text.ToString();
    }

    private static string Station(StationLayout s)
    {
        var members = new List<string>
        {
            $"\"kind\": {Quoted(s.Kind == StationKind.Grill ? "grill" : "pot")}",
            $"\"position\": [{Number(s.X)}, {Number(s.Z)}]",
        };
        if (s.Kind == StationKind.Grill) members.Add($"\"grid\": [{Number(s.Width)}, {Number(s.Depth)}]");
        if (s.Contents.Count > 0)
            members.Add($"\"contents\": [{string.Join(", ", s.Contents.Select(c => $"{{ \"ingredient\": {Quoted(c.Ingredient)}, \"pieces\": {Number(c.Pieces)} }}"))}]");
        if (s.Noodles) members.Add("\"noodles\": true");
        if (!s.On) members.Add("\"on\": false");
        return "{ " + string.Join(", ", members) + " }";
    }

    // The same text the serializer writes for a string, without the reflection the trimmed release folders lack.
    private static string Quoted(string text) => "\"" + JsonEncodedText.Encode(text) + "\"";

    private static string Number(float v) => (v + 0f).ToString("0.##", CultureInfo.InvariantCulture);

    private static string Number(int v) => v.ToString(CultureInfo.InvariantCulture);
}
