using System.Data.Common;
using System.Security.Cryptography;
using Microsoft.Extensions.Options;

namespace Tulvo.Server.Hosting;

/// <summary>
/// The failures a start can meet in its settings, files and database, each told in one line; the server program
/// exits with 2 and that line. Database messages name the cause (a damaged file, an unreachable host, a missing
/// database) and never the connection string.
/// </summary>
public static class StartFailure
{
    public static bool IsExpected(Exception e) =>
        e is OptionsValidationException or InvalidOperationException or IOException or UnauthorizedAccessException
            or CryptographicException or DbException;

    public static string Describe(Exception e)
    {
        var line = e is DbException ? "its database could not be opened: " + WithCauses(e) : e.Message;
        return line.ReplaceLineEndings(" ");
    }

    private static string WithCauses(Exception e)
    {
        var text = e.Message;
        for (var cause = e.InnerException; cause is not null; cause = cause.InnerException)
            if (!text.Contains(cause.Message, StringComparison.Ordinal)) text += $" ({cause.Message})";
        return text;
    }
}
