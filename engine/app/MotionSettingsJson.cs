using System.Text.Json.Serialization;

namespace Hearth;

/// <summary>The JSON contract of <see cref="MotionSettings"/>, generated at build time like the audio settings'.</summary>
[JsonSourceGenerationOptions(
    PropertyNamingPolicy = JsonKnownNamingPolicy.CamelCase,
    WriteIndented = true,
    UnmappedMemberHandling = JsonUnmappedMemberHandling.Skip,
    PropertyNameCaseInsensitive = true,
    AllowDuplicateProperties = false)]
[JsonSerializable(typeof(MotionSettings))]
internal sealed partial class MotionSettingsJson : JsonSerializerContext;
