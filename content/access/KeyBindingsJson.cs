using System.Text.Json.Serialization;

namespace Hotplate.Content;

/// <summary>The JSON contract of settings/controls.json (action name to key name), generated at build time.</summary>
[JsonSourceGenerationOptions(WriteIndented = true, AllowDuplicateProperties = false)]
[JsonSerializable(typeof(Dictionary<string, string>))]
internal sealed partial class KeyBindingsJson : JsonSerializerContext;
