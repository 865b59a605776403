using System.Text.Json.Serialization;

namespace Hearth;

/// <summary>
/// The JSON contract of <see cref="AudioSettings"/>, generated at build time: reading and writing the file needs no
/// reflection, which would load and keep a large part of the serializer for two small files.
/// </summary>
[JsonSourceGenerationOptions(
    PropertyNamingPolicy = JsonKnownNamingPolicy.CamelCase,
    WriteIndented = true,
    UnmappedMemberHandling = JsonUnmappedMemberHandling.Skip,
    // A player who types "MusicVolume" means musicVolume.
    PropertyNameCaseInsensitive = true,
    // A key given twice is a damaged file, not a silent choice of the last one.
    AllowDuplicateProperties = false)]
[JsonSerializable(typeof(AudioSettings))]
internal sealed partial class AudioSettingsJson : JsonSerializerContext;
