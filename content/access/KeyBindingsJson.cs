using System.Text.Json.Serialization;

namespace Hotplate.Content;

/// <summary>The JSON contract of settings/controls.json and settings/pad.json (action name to key or button name), generated at build time.</summary>
[JsonSourceGenerationOptions(WriteIndented = true, AllowDuplicateProperties = false)]
[JsonSerializable(typeof(Dictionary<string, string>))]
internal sealed partial class KeyBindingsJson : JsonSerializerContext;
