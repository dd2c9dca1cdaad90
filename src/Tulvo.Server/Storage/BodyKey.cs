using System.Security.Cryptography;
using System.Text;

namespace Tulvo.Server.Storage;

/// <summary>
/// The key under which an upload is stored once: a SHA-256 of its kind and its values, each written with its length
/// so that no two different uploads run together into the same text.
/// </summary>
internal static class BodyKey
{
    public static string Of(string kind, params string[] values)
    {
        var text = new StringBuilder(kind);
        foreach (var value in values) text.Append('\n').Append(value.Length).Append(':').Append(value);
        return Convert.ToHexStringLower(SHA256.HashData(Encoding.UTF8.GetBytes(text.ToString())));
    }
}
