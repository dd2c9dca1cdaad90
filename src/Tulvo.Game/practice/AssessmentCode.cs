using System.Security.Cryptography;
using System.Text;

namespace Tulvo.Game.Practice;

/// <summary>What a typed assessment code opened.</summary>
public enum CodeCheck { Opened, Wrong, Locked }

/// <summary>
/// The supervisor's 4-digit code from the settings file, checked without telling how much of it was
/// right; after <see cref="MostTries"/> wrong codes in a row no code is taken for <see cref="LockSeconds"/>.
/// </summary>
public sealed class AssessmentCode
{
    public const int Digits = 4;
    public const int MostTries = 5;
    public const int LockSeconds = 60;

    private readonly byte[] _code;
    private int _wrong;
    private DateTime _lockedUntil = DateTime.MinValue;

    public AssessmentCode(string code)
    {
        if (!IsValid(code)) throw new ArgumentException($"An assessment code is {Digits} digits.", nameof(code));
        _code = Encoding.ASCII.GetBytes(code);
    }

    public static bool IsValid(string? code) => code is { Length: Digits } && code.All(char.IsAsciiDigit);

    public CodeCheck Check(string typed, DateTime nowUtc)
    {
        if (nowUtc < _lockedUntil) return CodeCheck.Locked;
        if (IsValid(typed) && CryptographicOperations.FixedTimeEquals(Encoding.ASCII.GetBytes(typed), _code))
        {
            _wrong = 0;
            return CodeCheck.Opened;
        }
        if (++_wrong < MostTries) return CodeCheck.Wrong;
        _wrong = 0;
        _lockedUntil = nowUtc.AddSeconds(LockSeconds);
        return CodeCheck.Locked;
    }
}
