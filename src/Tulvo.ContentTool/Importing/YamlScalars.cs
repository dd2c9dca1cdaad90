/*
 * Formats single values for both LevelYamlWriter and YamlFilePatch, so rewritten and patched files
 * look alike.
 */
using System.Globalization;
using System.Text;

namespace Tulvo.ContentTool.Importing;

/// <summary>Values written the way the source files write them: texts in double quotes, numbers plain.</summary>
internal static class YamlScalars
{
    public static string Quoted(string value)
    {
        var quoted = new StringBuilder("\"");
        foreach (var c in value)
            quoted.Append(c switch
            {
                '"' => "\\\"",
                '\\' => "\\\\",
                '\n' => "\\n",
                '\t' => "\\t",
                _ when char.IsControl(c) => $"\\u{(int)c:X4}",
                _ => c.ToString(),
            });
        return quoted.Append('"').ToString();
    }

    /// <summary>
    /// Independent of the machine's culture: 5.0 gives 5, 96.4 gives 96.4.
    /// </summary>
    public static string Number(double value) =>
        double.IsInteger(value) ? ((long)value).ToString(CultureInfo.InvariantCulture) : value.ToString("R", CultureInfo.InvariantCulture);
}
