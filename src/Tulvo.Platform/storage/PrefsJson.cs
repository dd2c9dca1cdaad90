using System.Text.Json.Serialization;

namespace Tulvo.Platform.Storage;

/// <summary>Serializer metadata for the prefs file, generated at build time.</summary>
[JsonSerializable(typeof(JsonPrefsFile.Document))]
internal sealed partial class PrefsJson : JsonSerializerContext;
