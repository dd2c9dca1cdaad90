using Microsoft.AspNetCore.Http;

namespace Tulvo.Server.Hosting;

/// <summary>
/// Checks the --urls addresses before anything is opened: the web host would otherwise meet a malformed address or a
/// port past 65535 only while binding, and crash with a stack trace instead of one line naming the address.
/// </summary>
public static class ListenAddresses
{
    public static void Check(string? urls)
    {
        foreach (var url in (urls ?? "").Split(';', StringSplitOptions.RemoveEmptyEntries | StringSplitOptions.TrimEntries))
            if (!Reads(url))
                throw new InvalidOperationException($"--urls: \"{url}\" is not an address such as http://0.0.0.0:5080");
    }

    private static bool Reads(string url)
    {
        try
        {
            return BindingAddress.Parse(url).Port is >= 0 and <= 65535;
        }
        catch (FormatException)
        {
            return false;
        }
    }
}
