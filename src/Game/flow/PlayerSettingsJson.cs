using System.Text.Json.Serialization;

/// <summary>
/// How <see cref="PlayerSettings"/> are written: code made at build time writes each field straight into the
/// settings file's kept buffer, so a change on the settings screen makes no text. Reading stays with the
/// reflecting serializer, which keeps a field's default when an older file lacks it.
/// </summary>
[JsonSourceGenerationOptions(WriteIndented = true, GenerationMode = JsonSourceGenerationMode.Serialization)]
[JsonSerializable(typeof(PlayerSettings))]
partial class PlayerSettingsJson : JsonSerializerContext
{
}
