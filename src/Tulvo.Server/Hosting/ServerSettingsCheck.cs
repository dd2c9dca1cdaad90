/*
 * Gathers the faults in a bound ServerSettings object and hands them to the options framework as
 * one result. Validate drains the iterator in Faults, which yields a message for each bad value,
 * with small helpers parsing addresses, networks and the connection string. Nothing is stored
 * between calls and no file or database is opened, so a value that passes is well formed but not
 * proven to work. TrustedNetwork is public, so other code can read a proxy entry by the same rule.
 */
using System.Globalization;
using System.Net;
using Microsoft.Extensions.Options;
using Npgsql;

namespace Tulvo.Server.Hosting;

/// <summary>
/// Checks the settings before the server starts, so that a value it cannot run with stops it with one line naming
/// the setting instead of failing deep inside the web host. The line never carries the connection string or a
/// password.
/// </summary>
public sealed class ServerSettingsCheck : IValidateOptions<ServerSettings>
{
    public const int MostBodyBytes = 100 * 1024 * 1024, FewestBodyBytes = 1024;
    public const int MostSeconds = 86_400;

    public ValidateOptionsResult Validate(string? name, ServerSettings settings)
    {
        // Faults is lazy, so ToList runs it to the end; several bad settings are then reported
        // together, not one per start.
        var faults = Faults(settings).ToList();
        return faults.Count == 0 ? ValidateOptionsResult.Success : ValidateOptionsResult.Fail(faults);
    }

    private static IEnumerable<string> Faults(ServerSettings s)
    {
        const string at = ServerSettings.Section + ":";
        switch (s.Storage.ToLowerInvariant())
        {
            // Only the chosen storage's own setting is checked, so a missing connection string is
            // no fault under sqlite. Case is ignored: "SQLite" lands here too.
            case "sqlite":
                if (string.IsNullOrWhiteSpace(s.SqlitePath)) yield return $"{at}SqlitePath is empty; give the SQLite file to keep the data in";
                break;
            case "postgres" or "postgresql":
                if (s.PostgresConnectionString is not { Length: > 0 } connection) yield return $"{at}PostgresConnectionString is not set";
                else if (!ReadsAsConnectionString(connection))
                    yield return $"{at}PostgresConnectionString cannot be read; write it as Host=…;Database=…;Username=…";
                break;
            default:
                yield return $"{at}Storage must be sqlite or postgres (it is \"{s.Storage}\")";
                break;
        }
        if (s.MaxBodyBytes is < FewestBodyBytes or > MostBodyBytes)
            yield return $"{at}MaxBodyBytes must be from {FewestBodyBytes} to {MostBodyBytes} (it is {Number(s.MaxBodyBytes)})";
        if (s.RequestTimeoutSeconds is < 1 or > MostSeconds)
            yield return $"{at}RequestTimeoutSeconds must be from 1 to {MostSeconds} (it is {Number(s.RequestTimeoutSeconds)})";
        if (s.LookupsPerMinute < 1)
            yield return $"{at}LookupsPerMinute must be 1 or more (it is {Number(s.LookupsPerMinute)})";
        if (s.PublicAddress is { Length: > 0 } address && !IsPublicAddress(address))
            yield return $"{at}PublicAddress must be an http:// or https:// address without a path or query (it is \"{address}\")";
        // The index goes into the message in the configuration's own key form, so a bad second
        // entry is named Tulvo:TrustedProxies:1.
        for (var i = 0; i < s.TrustedProxies.Length; i++)
            if (TrustedNetwork(s.TrustedProxies[i]) is null)
                yield return $"{at}TrustedProxies:{i} must be an IP address or a network such as 10.0.0.0/24 (it is \"{s.TrustedProxies[i]}\")";
    }

    /// <summary>A trusted proxy as a network: one address is a network of one.</summary>
    public static IPNetwork? TrustedNetwork(string proxy)
    {
        // The prefix covers the whole address: 4 bytes give /32 for IPv4, 16 bytes give /128 for
        // IPv6. Text that is no single address is tried as a network next, and null means it is
        // neither.
        if (IPAddress.TryParse(proxy, out var address)) return new IPNetwork(address, address.GetAddressBytes().Length * 8);
        return IPNetwork.TryParse(proxy, out var network) ? network : null;
    }

    private static bool IsPublicAddress(string address) =>
        Uri.TryCreate(address, UriKind.Absolute, out var uri) && uri.Scheme is "http" or "https" &&
        uri.AbsolutePath == "/" && uri.Query.Length == 0 && uri.Fragment.Length == 0 && uri.UserInfo.Length == 0;

    private static bool ReadsAsConnectionString(string connection)
    {
        try
        {
            _ = new NpgsqlConnectionStringBuilder(connection);
            return true;
        }
        catch (Exception e) when (e is ArgumentException or FormatException)
        {
            // The exception is dropped, so none of its text reaches the fault line.
            return false;
        }
    }

    private static string Number(int value) => value.ToString(CultureInfo.InvariantCulture);
}
