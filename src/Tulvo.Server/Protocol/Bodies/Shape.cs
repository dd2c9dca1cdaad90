using System.Globalization;
using System.Text.Json;
using System.Text.RegularExpressions;

namespace Tulvo.Server.Protocol.Bodies;

/// <summary>
/// The checks every field of a request body passes before it is stored. Reasons name the key, never its value,
/// so that a refused body puts no phone number or name into a reply or a log.
/// </summary>
public static partial class Shape
{
    public const int NameLength = 100;
    public const int TextLength = 200;

    public static JsonElement Object(JsonElement element, string what) =>
        element.ValueKind == JsonValueKind.Object ? element : throw new BadBodyException(what + " must be a JSON object");

    /// <summary>The body's keys must be exactly <paramref name="keys"/>.</summary>
    public static bool HasExactly(JsonElement obj, params string[] keys)
    {
        var count = 0;
        foreach (var property in obj.EnumerateObject())
        {
            if (Array.IndexOf(keys, property.Name) < 0) return false;
            count++;
        }
        return count == keys.Length;
    }

    public static string Text(JsonElement obj, string key, int maxLength = TextLength, bool required = false)
    {
        var value = Get(obj, key);
        if (value.ValueKind != JsonValueKind.String) throw new BadBodyException($"\"{key}\" must be a text");
        var text = value.GetString()!;
        if (text.Length > maxLength) throw new BadBodyException($"\"{key}\" is longer than {maxLength} characters");
        if (required && text.Trim().Length == 0) throw new BadBodyException($"\"{key}\" is empty");
        if (text.Any(char.IsControl)) throw new BadBodyException($"\"{key}\" holds a control character");
        return text;
    }

    public static string Name(JsonElement obj, string key, bool required) => Text(obj, key, NameLength, required);

    /// <summary>A phone number: exactly ten digits 0 to 9.</summary>
    public static string Phone(JsonElement obj, string key)
    {
        var value = Get(obj, key);
        if (value.ValueKind != JsonValueKind.String || !IsPhone(value.GetString()!))
            throw new BadBodyException($"\"{key}\" must be a phone number of 10 digits");
        return value.GetString()!;
    }

    public static bool IsPhone(string text) => text.Length == 10 && text.All(char.IsAsciiDigit);

    public static int Whole(JsonElement obj, string key, int min, int max)
    {
        var value = Get(obj, key);
        if (value.ValueKind != JsonValueKind.Number || !value.TryGetInt32(out var number) || number < min || number > max)
            throw new BadBodyException($"\"{key}\" must be a whole number from {min} to {max}");
        return number;
    }

    /// <summary>A whole number written as a text of digits, such as the counters and deliveries of the registration.</summary>
    public static string Digits(JsonElement obj, string key, int maxLength)
    {
        var text = Text(obj, key, maxLength);
        if (text.Length == 0 || !text.All(char.IsAsciiDigit)) throw new BadBodyException($"\"{key}\" must be a whole number in digits");
        return text;
    }

    /// <summary>A duration as the game writes it: a number of minutes followed by " min".</summary>
    public static string Minutes(JsonElement obj, string key)
    {
        var text = Text(obj, key, 32);
        if (!MinutesPattern().IsMatch(text)) throw new BadBodyException($"\"{key}\" must be a number of minutes followed by \" min\"");
        return text;
    }

    /// <summary>A completion stamp "yyyy-MM-dd hh:mm:ss" (12-hour hour), or empty when the step was never finished.</summary>
    public static string Stamp(JsonElement obj, string key)
    {
        var text = Text(obj, key, 19);
        if (text.Length > 0 && !DateTime.TryParseExact(text, "yyyy-MM-dd hh:mm:ss", CultureInfo.InvariantCulture, DateTimeStyles.None, out _))
            throw new BadBodyException($"\"{key}\" must be empty or a time \"yyyy-MM-dd hh:mm:ss\"");
        return text;
    }

    /// <summary>A decimal number in the given range, or one of the texts the game sends when it has no position.</summary>
    public static string Coordinate(JsonElement obj, string key, double limit, params string[] allowed)
    {
        var text = Text(obj, key, 32);
        if (Array.IndexOf(allowed, text) >= 0) return text;
        if (!double.TryParse(text, NumberStyles.AllowLeadingSign | NumberStyles.AllowDecimalPoint, CultureInfo.InvariantCulture, out var number)
            || Math.Abs(number) > limit)
            throw new BadBodyException($"\"{key}\" must be a decimal number from -{limit} to {limit}");
        return text;
    }

    private static JsonElement Get(JsonElement obj, string key) =>
        obj.TryGetProperty(key, out var value) ? value : throw new BadBodyException($"\"{key}\" is missing");

    [GeneratedRegex(@"^ {0,3}-?[0-9]{1,9}(\.[0-9]{1,9})? min$")]
    private static partial Regex MinutesPattern();
}
