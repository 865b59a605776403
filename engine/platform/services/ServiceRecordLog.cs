using System.Text;
using System.Text.Json;

namespace Hearth;

/// <summary>
/// Appends one JSON object per service call to a JSON-lines file ("services/events.jsonl" in the data folder):
/// {"time":"...","service":"...","operation":"...", then the call's fields}. Field values are numbers, booleans or texts;
/// callers never pass a key, token or device id, only facts about them (see <see cref="SecretText"/>). The file rotates
/// (<see cref="FileRotation"/>) and is opened without following a symbolic link. A record that cannot be written is
/// reported once, and again only after a later one was written.
/// </summary>
public sealed class ServiceRecordLog(string path, FileRotation? rotation = null)
{
    private readonly FileRotation rotation = rotation ?? FileRotation.Default;
    private bool failing;

    public string Path { get; } = path;

    /// <summary>Raised after each record, for debugging views.</summary>
    public event Action<ServiceCall>? Written;

    public void Append(string service, string operation, params ReadOnlySpan<(string name, object value)> fields)
    {
        var buffer = new MemoryStream();
        // Records are read by people in a plain file, not embedded in HTML, so "+" and friends stay as they are.
        using (var json = new Utf8JsonWriter(buffer, new JsonWriterOptions { Encoder = System.Text.Encodings.Web.JavaScriptEncoder.UnsafeRelaxedJsonEscaping }))
        {
            json.WriteStartObject();
            json.WriteString("time", DateTimeOffset.UtcNow.ToString("o"));
            json.WriteString("service", service);
            json.WriteString("operation", operation);
            foreach (var (name, value) in fields) WriteField(json, name, value);
            json.WriteEndObject();
        }
        buffer.WriteByte((byte)'\n');
        try
        {
            Directory.CreateDirectory(System.IO.Path.GetDirectoryName(Path)!);
            bool full;
            using (var file = NoFollowFile.OpenAppend(Path))
            {
                buffer.WriteTo(file);
                full = rotation.IsDue(file.Position);
            }
            if (full) rotation.Rotate(Path);
            failing = false;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            if (!failing) Log.Warn($"Service record {service} {operation} could not be written to {Path}: {e.Message}; later records may be missing too.");
            failing = true;
        }
        Written?.Invoke(new ServiceCall(service, operation, Summary(fields)));
    }

    private static void WriteField(Utf8JsonWriter json, string name, object value)
    {
        switch (value)
        {
            case bool b: json.WriteBoolean(name, b); break;
            case int i: json.WriteNumber(name, i); break;
            case string s: json.WriteString(name, s); break;
            default: throw new ArgumentException($"Service record field '{name}' must be a boolean, an integer or a text.", nameof(value));
        }
    }

    private static string Summary(ReadOnlySpan<(string name, object value)> fields)
    {
        var text = new StringBuilder();
        foreach (var (name, value) in fields)
        {
            if (text.Length > 0) text.Append(' ');
            text.Append(name).Append('=').Append(value is bool b ? (b ? "true" : "false") : value);
        }
        return text.ToString();
    }
}

/// <summary>One recorded service call: its service, operation and a short text of its fields ("level=1 attempt=1").</summary>
public readonly record struct ServiceCall(string Service, string Operation, string Details)
{
    public override string ToString() => Details.Length == 0 ? Operation : $"{Operation} {Details}";
}
