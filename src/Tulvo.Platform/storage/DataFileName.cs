using System.Buffers;

namespace Tulvo.Platform.Storage;

/// <summary>
/// The name a request may be written under inside the data folder: its last part only, so it never
/// writes outside that folder, and without the characters Windows refuses in a name (a clock's ':').
/// </summary>
public static class DataFileName
{
    private static readonly SearchValues<char> Refused = SearchValues.Create("<>:\"|?*");

    public static string From(string requested, string fallback)
    {
        var characters = requested.Replace('\\', '/').ToCharArray();
        for (var i = 0; i < characters.Length; i++)
            if (Refused.Contains(characters[i]) || char.IsControl(characters[i])) characters[i] = '-';
        // Windows drops a name's trailing dots and spaces, so a name is written as it will be read back.
        var name = Path.GetFileName(new string(characters)).Trim().TrimEnd('.');
        return name.Length == 0 ? fallback : name;
    }
}
