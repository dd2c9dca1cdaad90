using System.Globalization;

namespace Tulvo.ContentTool.Validation;

internal static class Errors
{
    public static string Counted(int count) =>
        count.ToString(CultureInfo.InvariantCulture) + (count == 1 ? " error" : " errors");
}
