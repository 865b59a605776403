using System.Text.Json.Serialization;

namespace Hearth.Desktop;

/// <summary>The JSON contract of <see cref="WindowSettings"/>, generated at build time so that no reflection runs.</summary>
[JsonSourceGenerationOptions(
    PropertyNamingPolicy = JsonKnownNamingPolicy.CamelCase,
    DefaultIgnoreCondition = JsonIgnoreCondition.WhenWritingNull,
    // A player who types "Width" means width.
    PropertyNameCaseInsensitive = true,
    WriteIndented = true)]
[JsonSerializable(typeof(WindowSettings))]
internal sealed partial class WindowSettingsJson : JsonSerializerContext;
