namespace Tulvo.Server.Dashboard.Accounts;

/// <summary>What a dashboard account may be called: short, and nothing that needs escaping anywhere.</summary>
public static class AccountName
{
    public const int MaxLength = 64;

    public static bool IsValid(string name) =>
        name.Length is > 0 and <= MaxLength && name.All(c => char.IsAsciiLetterOrDigit(c) || c is '.' or '-' or '_');
}
