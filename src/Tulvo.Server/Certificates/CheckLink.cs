using System.Buffers.Text;
using System.Net;

namespace Tulvo.Server.Certificates;

/// <summary>
/// The text of a certificate's QR code: its check page's address, with the signed fields and their signature in the
/// query (n name, d district, s state, t date, g groups, x signature in base64url), so that the page can prove them
/// even when the database cannot be reached. A text too long for a QR code of version 10 at level M, which a phone
/// still reads from a screen, carries the check address alone.
/// </summary>
public static class CheckLink
{
    /// <summary>Bytes a QR code of version 10 at error correction level M holds.</summary>
    public const int QrBytes = 213;

    public static string PagePath(string code) => "/check/" + code;

    /// <summary>The check page's address alone, with no proof in it.</summary>
    public static string PageOf(string publicAddress, string code) => publicAddress.TrimEnd('/') + PagePath(code);

    public static string Of(string publicAddress, SignedFields fields, byte[] signature)
    {
        var page = PageOf(publicAddress, fields.Code);
        var proof = page + "?n=" + Escape(fields.FullName) + "&d=" + Escape(fields.District) + "&s=" + Escape(fields.State) +
                    "&t=" + Escape(fields.CompletedOn) + "&g=" + string.Concat(fields.Groups) + "&x=" + Base64Url.EncodeToString(signature);
        return System.Text.Encoding.UTF8.GetByteCount(proof) <= QrBytes ? proof : page;
    }

    /// <summary>The fields and signature a check address carries, or null when it carries none (or not all of them).</summary>
    public static (SignedFields Fields, byte[] Signature)? ProofIn(string code, IQueryCollection query)
    {
        string? Get(string key) => query.TryGetValue(key, out var v) && v.Count == 1 ? v[0] : null;
        if (Get("n") is not { } name || Get("d") is not { } district || Get("s") is not { } state || Get("t") is not { } date ||
            Get("g") is not { } groups || Get("x") is not { } signature)
            return null;
        if (!groups.All(char.IsAsciiDigit)) return null;
        byte[] bytes;
        try
        {
            bytes = Base64Url.DecodeFromChars(signature);
        }
        catch (FormatException)
        {
            return null;
        }
        return (new SignedFields(code, name, district, state, date, groups.Select(g => g - '0').ToList()), bytes);
    }

    private static string Escape(string text) => WebUtility.UrlEncode(text);
}
