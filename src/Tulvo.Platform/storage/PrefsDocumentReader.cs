using System.Globalization;
using System.Text.Json;

namespace Tulvo.Platform.Storage;

/// <summary>
/// Reads the prefs file key by key: a value that does not read as its section's type is dropped and
/// named, and every other key is kept, so one bad value never costs the player their progress.
/// A file that is not a JSON object of sections reads as nothing (null).
/// </summary>
internal static class PrefsDocumentReader
{
    public sealed record Result(Dictionary<string, object> Values, List<string> Dropped);

    public static Result? Read(ReadOnlyMemory<byte> bytes)
    {
        using var document = JsonDocument.Parse(Utf8Bom.Skip(bytes));
        var root = document.RootElement;
        if (root.ValueKind != JsonValueKind.Object) return null;
        var values = new Dictionary<string, object>();
        var dropped = new List<string>();
        foreach (var (section, read) in new (string, Func<JsonElement, object?>)[] { ("ints", ReadInt), ("floats", ReadFloat), ("texts", ReadText) })
        {
            if (!root.TryGetProperty(section, out var entries)) continue;
            if (entries.ValueKind != JsonValueKind.Object) return null;
            foreach (var entry in entries.EnumerateObject())
            {
                if (read(entry.Value) is not { } value)
                    dropped.Add($"\"{entry.Name}\" ({section}: {entry.Value.GetRawText()})");
                else if (!values.TryAdd(entry.Name, value))
                    dropped.Add($"\"{entry.Name}\" ({section}: stands in an earlier section too)");
            }
        }
        return new Result(values, dropped);
    }

    private static object? ReadInt(JsonElement value) =>
        value.ValueKind == JsonValueKind.Number && value.TryGetInt32(out var number) ? number : null;

    // NaN and the infinities are written as "NaN", "Infinity" and "-Infinity".
    private static object? ReadFloat(JsonElement value) => value.ValueKind switch
    {
        JsonValueKind.Number when value.TryGetSingle(out var number) && float.IsFinite(number) => number,
        JsonValueKind.String => value.GetString() switch
        {
            "NaN" => float.NaN,
            "Infinity" => float.PositiveInfinity,
            "-Infinity" => float.NegativeInfinity,
            _ => null,
        },
        _ => null,
    };

    private static object? ReadText(JsonElement value) => value.ValueKind == JsonValueKind.String ? value.GetString() : null;
}
