using System.Security.Cryptography;
using System.Text;

namespace Tulvo.Server.Certificates;

/// <summary>How a typed code reads: a code, a code whose check character does not match, or not a code at all.</summary>
public enum CodeReading { Code, Mistyped, NotACode }

/// <summary>
/// A certificate's id as people write it: the 64-bit id in 13 Crockford base32 characters, then Crockford's mod-37
/// check character, grouped XXXX-XXXX-XXXX-XX. Reading forgives what people do to codes: lower case, spaces, missing
/// dashes, O for 0 and I or L for 1.
/// </summary>
public static class CertificateCode
{
    private const string Digits = "0123456789ABCDEFGHJKMNPQRSTVWXYZ";
    private const string CheckSymbols = Digits + "*~$=U";
    private const int Characters = 13;

    /// <summary>A new id from the cryptographic generator; 0 is never issued.</summary>
    public static ulong NewId()
    {
        Span<byte> bytes = stackalloc byte[8];
        ulong id;
        do
        {
            RandomNumberGenerator.Fill(bytes);
            id = BitConverter.ToUInt64(bytes);
        } while (id == 0);
        return id;
    }

    public static string Format(ulong id)
    {
        var text = new StringBuilder(Characters + 4);
        for (var i = Characters - 1; i >= 0; i--) text.Append(Digits[(int)((id >> (5 * i)) & 31)]);
        text.Append(CheckSymbols[(int)(id % 37)]);
        return text.ToString(0, 4) + "-" + text.ToString(4, 4) + "-" + text.ToString(8, 4) + "-" + text.ToString(12, 2);
    }

    public static CodeReading Read(string? typed, out ulong id)
    {
        id = 0;
        var text = (typed ?? "").Replace("-", "").Replace(" ", "").ToUpperInvariant();
        if (text.Length != Characters + 1) return CodeReading.NotACode;
        ulong value = 0;
        for (var i = 0; i < Characters; i++)
        {
            var digit = Digits.IndexOf(Forgiven(text[i]));
            // The first character carries only the id's top four bits.
            if (digit < 0 || (i == 0 && digit > 15)) return CodeReading.NotACode;
            value = (value << 5) | (uint)digit;
        }
        var check = CheckSymbols.IndexOf(Forgiven(text[^1]));
        if (check < 0) return CodeReading.NotACode;
        if ((ulong)check != value % 37) return CodeReading.Mistyped;
        id = value;
        return CodeReading.Code;
    }

    private static char Forgiven(char c) => c switch { 'O' => '0', 'I' or 'L' => '1', _ => c };
}
