using System.Text.Json.Serialization;

namespace Hearth;

/// <summary>
/// The JSON contracts of the engine's settings files, generated at build time: reading and writing them needs no
/// reflection, which would load and keep a large part of the serializer for a few small files.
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
[JsonSerializable(typeof(MotionSettings))]
[JsonSerializable(typeof(TextSettings))]
[JsonSerializable(typeof(LanguageSettings))]
internal sealed partial class SettingsJson : JsonSerializerContext;
