using System.Globalization;
using System.Text;

namespace Tulvo.Game.Online;

/// <summary>
/// Text and numbers as the request bodies write them. A text escapes only what JSON requires — a double
/// quote, a backslash and control characters — so Devanagari and every other character go out as they
/// are; a text never set is written as nothing. Numbers use the invariant culture.
/// </summary>
public static class JsonText
{
    public static string Escape(string? text)
    {
        if (string.IsNullOrEmpty(text)) return "";
        var escaped = new StringBuilder(text.Length + 8);
        foreach (var c in text)
        {
            switch (c)
            {
                case '"': escaped.Append("\\\""); break;
                case '\\': escaped.Append("\\\\"); break;
                case '\n': escaped.Append("\\n"); break;
                case '\r': escaped.Append("\\r"); break;
                case '\t': escaped.Append("\\t"); break;
                case '\b': escaped.Append("\\b"); break;
                case '\f': escaped.Append("\\f"); break;
                case < ' ': escaped.Append("\\u").Append(((int)c).ToString("x4", CultureInfo.InvariantCulture)); break;
                default: escaped.Append(c); break;
            }
        }
        return escaped.ToString();
    }

    public static string Number(int value) => value.ToString(CultureInfo.InvariantCulture);

    /// <summary>A float in its shortest decimal form: 3 minutes are "3", with no point or fraction.</summary>
    public static string Number(float value) => value.ToString(CultureInfo.InvariantCulture);
}
