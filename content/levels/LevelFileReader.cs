/*
 * Turns the bytes of one level file into a LevelLayout, or throws at the first fault found. Read
 * settles size and encoding, parses the JSON, then walks it from the top, giving sky, stations and
 * trays to a reader each. Those readers take each value through a Context, whose helpers return a
 * checked value or throw with the member's place in the file, such as stations[2].grid[0].
 * Elements are views into the parsed document, so the walk must finish before that document is
 * disposed. Nothing is kept between calls.
 */
using System.Globalization;
using System.Text.Json;

namespace Hotplate.Content;

/// <summary>
/// Reads and checks level files (format in docs/levels.md). Anything that does not describe a buildable kitchen is refused
/// with a <see cref="LevelFileException"/> naming the file and the fault; nothing else escapes.
/// </summary>
public static class LevelFileReader
{
    /// <summary>
    /// Also caps the entries of a pot's contents list, so changing it moves both limits.
    /// </summary>
    public const int MaxStations = 6;
    public const int MaxTrays = 8;
    public const int MaxGridSide = 6;
    public const int MaxSlots = 12;
    public const int MaxPotPieces = 6;
    /// <summary>
    /// Bounds both coordinates on either side of zero, ends included: -20 and 20 pass.
    /// </summary>
    public const float MaxCoordinate = 20f;
    /// <summary>
    /// Counts the whole file, byte-order mark included; exactly 65536 bytes still pass.
    /// </summary>
    private const int MaxBytes = 64 * 1024;

    /// <summary>
    /// The format nests five deep at most: file, stations, station, contents, entry. Anything past
    /// eight fails in the parser and is reported as invalid JSON.
    /// </summary>
    private static readonly JsonDocumentOptions options = new() { MaxDepth = 8, CommentHandling = JsonCommentHandling.Skip, AllowTrailingCommas = true };

    /// <summary>
    /// The path only serves the messages; nothing is opened here. The noodle ingredient is passed
    /// apart from the set because pots refuse it as a content while trays accept it.
    /// </summary>
    public static LevelLayout Read(byte[] bytes, string path, IReadOnlySet<string> ingredients, string noodleIngredient)
    {
        if (bytes.Length > MaxBytes) throw new LevelFileException(path, $"it is larger than {MaxBytes} bytes");
        // With the raw bytes settled here, text that fails to decode later can only come from an
        // escape, which is what Unescaped reports.
        if (!System.Text.Unicode.Utf8.IsValid(bytes)) throw new LevelFileException(path, "it is not UTF-8 text");
        // Editors that write a byte-order mark make a file that is still the designer's level.
        var json = bytes.AsMemory();
        // The parser refuses a byte-order mark in a block of memory, so it is sliced off, without
        // copying the rest.
        if (json.Span.StartsWith(System.Text.Encoding.UTF8.Preamble)) json = json[System.Text.Encoding.UTF8.Preamble.Length..];
        JsonDocument doc;
        try { doc = JsonDocument.Parse(json, options); }
        catch (JsonException e) { throw new LevelFileException(path, NotJson(e), e); }
        using (doc)
        {
            var ctx = new Context(path, ingredients, noodleIngredient);
            var root = ctx.Object(doc.RootElement, "the file");
            // Runs before the members are fetched, so a misspelt "sky" is reported as unknown
            // rather than as missing, and a doubled one is refused before a lookup could quietly
            // pick one of the two.
            ctx.OnlyMembers(root, "the file", "sky", "stations", "trays");
            var sky = ReadSky(ctx, ctx.Object(ctx.Required(root, "sky", "the file"), "sky"));
            // ToList runs the readers now; a lazy sequence would touch the document after its
            // disposal, and let its faults surface outside this method.
            var stations = ctx.Array(ctx.Required(root, "stations", "the file"), "stations", 1, MaxStations)
                .Select((s, i) => ReadStation(ctx, s, $"stations[{i}]")).ToList();
            var trays = ctx.Array(ctx.Required(root, "trays", "the file"), "trays", 1, MaxTrays)
                .Select((t, i) => ReadTray(ctx, t, $"trays[{i}]")).ToList();
            // Stations are on unless they say otherwise, so this refuses only a file where each
            // one has "on": false.
            if (!stations.Any(s => s.On)) throw new LevelFileException(path, "no station is on");
            return new LevelLayout(sky, stations, trays);
        }
    }

    // The parser counts lines and columns from 0; editors and designers count from 1.
    private static string NotJson(JsonException e)
    {
        var what = e.Message;
        foreach (var position in (ReadOnlySpan<string>)[" Path: ", " LineNumber: "])
        {
            var cut = what.IndexOf(position, StringComparison.Ordinal);
            if (cut > 0) what = what[..cut];
        }
        what = what.TrimEnd();
        return e.LineNumber is { } line
            ? $"it is not valid JSON at line {line + 1}, column {(e.BytePositionInLine ?? 0) + 1} ({what})"
            : $"it is not valid JSON ({what})";
    }

    private static SkyLayout ReadSky(Context ctx, JsonElement sky)
    {
        ctx.OnlyMembers(sky, "sky", "top", "bottom");
        return new SkyLayout(ctx.Colour(ctx.Required(sky, "top", "sky"), "sky.top"), ctx.Colour(ctx.Required(sky, "bottom", "sky"), "sky.bottom"));
    }

    private static StationLayout ReadStation(Context ctx, JsonElement element, string where)
    {
        var s = ctx.Object(element, where);
        // Allows the members of both kinds, since the kind is not known yet; Forbid then refuses
        // those of the other kind.
        ctx.OnlyMembers(s, where, "kind", "position", "grid", "contents", "noodles", "on");
        var kindText = ctx.Text(ctx.Required(s, "kind", where), where + ".kind");
        var position = ctx.Array(ctx.Required(s, "position", where), where + ".position", 2, 2)
            .Select((p, i) => ctx.Number(p, $"{where}.position[{i}]", -MaxCoordinate, MaxCoordinate)).ToArray();
        // A missing "on" means true, but one that is present must be a real boolean: null is
        // refused.
        var on = !s.TryGetProperty("on", out var onElement) || ctx.Boolean(onElement, where + ".on");
        switch (kindText)
        {
            case "grill":
                // Presence alone is enough to refuse: "noodles": false on a grill fails too.
                ctx.Forbid(s, where, "contents", "noodles");
                var grid = ctx.Array(ctx.Required(s, "grid", where), where + ".grid", 2, 2)
                    .Select((g, i) => ctx.Integer(g, $"{where}.grid[{i}]", 1, MaxGridSide)).ToArray();
                return new StationLayout(StationKind.Grill, position[0], position[1], grid[0], grid[1], [], false, on);
            case "pot":
                ctx.Forbid(s, where, "grid");
                var contents = s.TryGetProperty("contents", out var c)
                    ? ctx.Array(c, where + ".contents", 0, MaxStations).Select((e, i) => ReadPotContent(ctx, e, $"{where}.contents[{i}]")).ToList()
                    : [];
                var noodles = s.TryGetProperty("noodles", out var n) && ctx.Boolean(n, where + ".noodles");
                // Contents may be missing or empty, but only when noodles is true.
                if (contents.Count == 0 && !noodles) throw new LevelFileException(ctx.Path, $"{where} is a pot that takes nothing");
                if (contents.Select(k => k.Ingredient).Distinct().Count() != contents.Count)
                    throw new LevelFileException(ctx.Path, $"{where} lists an ingredient twice");
                return new StationLayout(StationKind.Pot, position[0], position[1], 0, 0, contents, noodles, on);
            default:
                throw new LevelFileException(ctx.Path, $"{where}.kind is {FaultText.Quoted(kindText)}; it must be \"grill\" or \"pot\"");
        }
    }

    private static PotContent ReadPotContent(Context ctx, JsonElement element, string where)
    {
        var o = ctx.Object(element, where);
        ctx.OnlyMembers(o, where, "ingredient", "pieces");
        var ingredient = ctx.Ingredient(ctx.Required(o, "ingredient", where), where + ".ingredient");
        // Noodles are a known ingredient, so the check above lets them through; in a pot they are
        // a flag without a piece count.
        if (ingredient == ctx.Noodles) throw new LevelFileException(ctx.Path, $"{where}: noodles go in a pot with \"noodles\": true");
        return new PotContent(ingredient, ctx.Integer(ctx.Required(o, "pieces", where), where + ".pieces", 1, MaxPotPieces));
    }

    private static TrayLayout ReadTray(Context ctx, JsonElement element, string where)
    {
        var o = ctx.Object(element, where);
        ctx.OnlyMembers(o, where, "ingredient", "slots");
        return new TrayLayout(ctx.Ingredient(ctx.Required(o, "ingredient", where), where + ".ingredient"),
            ctx.Integer(ctx.Required(o, "slots", where), where + ".slots", 1, MaxSlots));
    }

    private sealed record Context(string Path, IReadOnlySet<string> Ingredients, string Noodles)
    {
        public JsonElement Object(JsonElement e, string where) =>
            e.ValueKind == JsonValueKind.Object ? e : throw Fail($"{where} must be an object");

        public JsonElement Required(JsonElement o, string name, string where) =>
            o.TryGetProperty(name, out var v) ? v : throw Fail($"{where} has no \"{name}\"");

        /// <summary>
        /// Expects an element that has passed Object, as enumerating any other kind throws an
        /// exception Read does not turn into a fault. Names are compared after unescaping and with
        /// case, so "Sky" is unknown.
        /// </summary>
        public void OnlyMembers(JsonElement o, string where, params string[] allowed)
        {
            var seen = new HashSet<string>();
            foreach (var p in o.EnumerateObject())
            {
                var name = Unescaped(() => p.Name, where);
                if (!allowed.Contains(name)) throw Fail($"{where} has an unknown member {FaultText.Quoted(name)}");
                if (!seen.Add(name)) throw Fail($"{where} has {FaultText.Quoted(name)} twice");
            }
        }

        public void Forbid(JsonElement o, string where, params string[] names)
        {
            foreach (var name in names)
                if (o.TryGetProperty(name, out _)) throw Fail($"{where} has \"{name}\", which this kind of station does not take");
        }

        public List<JsonElement> Array(JsonElement e, string where, int min, int max)
        {
            if (e.ValueKind != JsonValueKind.Array) throw Fail($"{where} must be a list");
            var items = e.EnumerateArray().ToList();
            // An exact count reads as "2" instead of "2 to 2".
            if (items.Count < min || items.Count > max) throw Fail($"{where} must have {(min == max ? $"{min}" : $"{min} to {max}")} entries, not {items.Count}");
            return items;
        }

        public string Text(JsonElement e, string where) =>
            e.ValueKind == JsonValueKind.String ? Unescaped(() => e.GetString()!, where) : throw Fail($"{where} must be text");

        // An escaped lone surrogate ("\uD800") is well-formed JSON, yet no text: the parser refuses it only when asked for it.
        private string Unescaped(Func<string> read, string where)
        {
            // The read comes in as a delegate so that decoding happens inside this try.
            try { return read(); }
            catch (InvalidOperationException) { throw Fail($"{where} holds an escaped text that is not valid Unicode"); }
        }

        public bool Boolean(JsonElement e, string where) => e.ValueKind switch
        {
            JsonValueKind.True => true,
            JsonValueKind.False => false,
            _ => throw Fail($"{where} must be true or false"),
        };

        public float Number(JsonElement e, string where, float min, float max)
        {
            // The range is tested on the double, before narrowing: 20.0000001 is refused, though
            // as a float it would round to 20.
            if (e.ValueKind != JsonValueKind.Number || !double.TryParse(e.GetRawText(), NumberStyles.Float, CultureInfo.InvariantCulture, out var d)
                || !double.IsFinite(d) || d < min || d > max)
                throw Fail($"{where} must be a number from {min} to {max}");
            return (float)d;
        }

        /// <summary>
        /// The kind is tested first because TryGetInt32 throws on anything but a number. It returns
        /// false for 2.5, for 2.0 and for values too large for an int, so all of these give the
        /// same message.
        /// </summary>
        public int Integer(JsonElement e, string where, int min, int max) =>
            e.ValueKind == JsonValueKind.Number && e.TryGetInt32(out var i) && i >= min && i <= max
                ? i
                : throw Fail($"{where} must be a whole number from {min} to {max}");

        public string Colour(JsonElement e, string where)
        {
            // Only "#RRGGBB": the sky has no transparency, and the documented format is the one the check accepts.
            var text = Text(e, where);
            // The length test comes first, so empty text never reaches text[0].
            return text.Length == 7 && text[0] == '#' && text.Skip(1).All(char.IsAsciiHexDigit)
                ? text
                : throw Fail($"{where} must be a colour like \"#A0C8F0\" (\"#RRGGBB\")");
        }

        public string Ingredient(JsonElement e, string where)
        {
            var name = Text(e, where);
            return Ingredients.Contains(name) ? name : throw Fail($"{where} is {FaultText.Quoted(name)}; known ingredients are {string.Join(", ", Ingredients.Order())}");
        }

        private LevelFileException Fail(string fault) => new(Path, fault);
    }
}
