using Tulvo.Platform.Storage;

namespace Tulvo.Platform.Tests.Storage;

/// <summary>Stores and reads a value through the setter and getter of its own type.</summary>
internal static class PrefsValues
{
    public static readonly Type[] Types = [typeof(int), typeof(float), typeof(string)];

    public static void Store(IPrefs prefs, string key, object value)
    {
        switch (value)
        {
            case int i: prefs.SetInt(key, i); break;
            case float f: prefs.SetFloat(key, f); break;
            case string s: prefs.SetString(key, s); break;
            default: throw new ArgumentException($"no setter for {value.GetType()}", nameof(value));
        }
    }

    /// <summary>Reads with a fallback no test stores, so a fallback answer is recognisable.</summary>
    public static object Read(IPrefs prefs, string key, Type type) =>
        type == typeof(int) ? prefs.GetInt(key, (int)Fallback(type))
        : type == typeof(float) ? prefs.GetFloat(key, (float)Fallback(type))
        : prefs.GetString(key, (string)Fallback(type));

    public static object Fallback(Type type) =>
        type == typeof(int) ? -7919 : type == typeof(float) ? -79.19f : "(fallback)";

    /// <summary>Floats by their bits, so that -0 and NaN are compared exactly.</summary>
    public static object Exact(object value) => value is float f ? BitConverter.SingleToInt32Bits(f) : value;
}
