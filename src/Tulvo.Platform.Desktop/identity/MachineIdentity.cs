using System.Security.Cryptography;
using System.Text;
using Tulvo.Platform.Diagnostics;
using Tulvo.Platform.Storage;

namespace Tulvo.Platform.Desktop.Identity;

/// <summary>
/// The device identifier: a salted SHA-256 of the machine id, stable on one machine and never the
/// raw id. Without a machine id, a random id kept in the data folder stands in for it.
/// </summary>
public static class MachineIdentity
{
    public const string Salt = "tulvo-device-identity-v1";
    public const string FallbackFileName = "device-id";

    public static string Compute(string dataFolder, string machineIdPath = "/etc/machine-id")
    {
        var machineId = ReadMachineId(machineIdPath) ?? FallbackId(dataFolder);
        return Hash(machineId);
    }

    public static string Hash(string machineId) =>
        Convert.ToHexStringLower(SHA256.HashData(Encoding.UTF8.GetBytes(Salt + ":" + machineId)));

    private static string? ReadMachineId(string path)
    {
        try
        {
            var id = File.ReadAllText(path).Trim();
            return id.Length > 0 ? id : null;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return null;
        }
    }

    private static string FallbackId(string dataFolder)
    {
        var path = Path.Combine(dataFolder, FallbackFileName);
        if (ReadMachineId(path) is { } kept) return kept;
        var made = Convert.ToHexStringLower(RandomNumberGenerator.GetBytes(16));
        try
        {
            Directory.CreateDirectory(dataFolder);
            DurableFile.Replace(path, path + ".tmp", Encoding.UTF8.GetBytes(made));
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            GameLog.Write($"The device id cannot be kept in {path} ({e.Message}); this run uses one that the next start will not know");
        }
        return made;
    }
}
