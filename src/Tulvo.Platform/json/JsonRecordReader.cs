using System.Collections;
using System.Collections.Concurrent;
using System.Reflection;
using System.Text.Json;

namespace Tulvo.Platform.Json;

/// <summary>
/// Fills a record — a class whose public fields are named exactly as the keys of a JSON object — from a
/// reply text. Keys match case-sensitively; keys not declared are ignored. An absent key leaves a text
/// field empty, a flag false, a list empty and a nested record present with empty fields. A text field
/// takes a JSON number or flag as it is written. Supported field types: text, flag, nested record and
/// list of records.
/// </summary>
public static class JsonRecordReader
{
    private static readonly ConcurrentDictionary<Type, FieldInfo[]> FieldsByType = new();

    /// <summary>False, with a record of empty fields, when the text is not one JSON object; never throws.</summary>
    public static bool TryRead<T>(string? text, out T record) where T : class, new()
    {
        record = (T)Empty(typeof(T));
        if (string.IsNullOrWhiteSpace(text)) return false;
        try
        {
            using var document = JsonDocument.Parse(text);
            if (document.RootElement.ValueKind != JsonValueKind.Object) return false;
            record = (T)Fill(typeof(T), document.RootElement);
            return true;
        }
        catch (JsonException)
        {
            return false;
        }
        catch (InvalidOperationException)
        {
            // Well-formed JSON whose string holds a half of a surrogate pair cannot be read as text.
            return false;
        }
    }

    private static object Empty(Type type) => Fill(type, default);

    // A default element (ValueKind Undefined) stands for an absent key.
    private static object Fill(Type type, JsonElement source)
    {
        var record = Activator.CreateInstance(type)!;
        foreach (var field in Fields(type))
        {
            var value = source.ValueKind == JsonValueKind.Object && source.TryGetProperty(field.Name, out var found) ? found : default;
            field.SetValue(record, Value(field.FieldType, value));
        }
        return record;
    }

    private static object Value(Type type, JsonElement value)
    {
        if (type == typeof(string)) return Text(value);
        if (type == typeof(bool)) return value.ValueKind == JsonValueKind.True;
        if (type.IsGenericType && type.GetGenericTypeDefinition() == typeof(List<>))
        {
            var itemType = type.GetGenericArguments()[0];
            var list = (IList)Activator.CreateInstance(type)!;
            if (value.ValueKind == JsonValueKind.Array)
                foreach (var item in value.EnumerateArray())
                    list.Add(Fill(itemType, item));
            return list;
        }
        return Fill(type, value);
    }

    private static string Text(JsonElement value) => value.ValueKind switch
    {
        JsonValueKind.String => value.GetString()!,
        JsonValueKind.Number or JsonValueKind.True or JsonValueKind.False => value.GetRawText(),
        _ => "",
    };

    private static FieldInfo[] Fields(Type type) => FieldsByType.GetOrAdd(type, static t =>
    {
        var fields = t.GetFields(BindingFlags.Public | BindingFlags.Instance);
        foreach (var field in fields)
            if (!IsSupported(field.FieldType))
                throw new ArgumentException($"{t.Name}.{field.Name}: a record field is text, a flag, a record or a list of records.");
        return fields;
    });

    private static bool IsSupported(Type type) =>
        type == typeof(string) || type == typeof(bool)
        || (type.IsGenericType && type.GetGenericTypeDefinition() == typeof(List<>) && IsRecord(type.GetGenericArguments()[0]))
        || IsRecord(type);

    private static bool IsRecord(Type type) => type.IsClass && type != typeof(string) && type.GetConstructor(Type.EmptyTypes) is not null;
}
