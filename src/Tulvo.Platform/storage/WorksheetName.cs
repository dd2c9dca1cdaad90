using System.Globalization;

namespace Tulvo.Platform.Storage;

/// <summary>A worksheet's id is the whole number after the last '#' of its name: "Level data #1229126165".</summary>
internal static class WorksheetName
{
    public static bool TryParseId(string? name, out int id)
    {
        id = 0;
        var hash = name?.LastIndexOf('#') ?? -1;
        return hash >= 0
            && int.TryParse(name.AsSpan(hash + 1).Trim(), NumberStyles.None, CultureInfo.InvariantCulture, out id);
    }
}
