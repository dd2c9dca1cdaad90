using System.Globalization;

namespace Tulvo.ContentTool.Validation;

internal static class Errors
{
    public static string Counted(int count, string what = "error") =>
        count.ToString(CultureInfo.InvariantCulture) + " " + what + (count == 1 ? "" : "s");
}
