using System.Security.Cryptography;
using Tulvo.Server.Hosting;

namespace Tulvo.Server.Certificates;

/// <summary>
/// The server's certificate key: the PEM of the Tulvo:SigningKey setting, or else the key file (Tulvo:SigningKeyPath,
/// by default beside the SQLite file, or tulvo-signing-key.pem in the folder the server starts in), made on the first
/// start readable by the server's user only. The key is never written anywhere else, nor logged.
/// </summary>
public static class SigningKey
{
    /// <summary>The key, or null where this system's cryptography has no ECDSA P-256 at all (Windows' key store under
    /// Wine, say): certificates then carry their code and check address without the offline proof.</summary>
    public static ECDsa? Load(ServerSettings settings)
    {
        if (!SystemCanSign()) return null;
        if (settings.SigningKey is { Length: > 0 } pem) return FromPem(pem, $"{ServerSettings.Section}:{nameof(ServerSettings.SigningKey)}");
        var path = PathOf(settings);
        if (!File.Exists(path)) Create(path);
        return FromPem(File.ReadAllText(path), path);
    }

    private static bool SystemCanSign()
    {
        try
        {
            using var probe = ECDsa.Create(ECCurve.NamedCurves.nistP256);
            probe.SignData([0], HashAlgorithmName.SHA256);
            return true;
        }
        catch (Exception e) when (e is CryptographicException or PlatformNotSupportedException)
        {
            return false;
        }
    }

    public static string PathOf(ServerSettings settings) =>
        settings.SigningKeyPath is { Length: > 0 } path ? path
        : settings.Storage.Equals("sqlite", StringComparison.OrdinalIgnoreCase) ? Path.ChangeExtension(Path.GetFullPath(settings.SqlitePath), ".signing-key.pem")
        : "tulvo-signing-key.pem";

    private static ECDsa FromPem(string pem, string from)
    {
        var key = ECDsa.Create();
        try
        {
            key.ImportFromPem(pem);
            if (key.KeySize != 256 || key.ExportParameters(false).Curve.Oid.Value != ECCurve.NamedCurves.nistP256.Oid.Value)
                throw new CryptographicException("it is not a P-256 key");
            // A public key alone cannot sign.
            key.ExportECPrivateKey();
            return key;
        }
        catch (Exception e) when (e is ArgumentException or CryptographicException)
        {
            key.Dispose();
            throw new InvalidOperationException($"the certificate signing key in {from} cannot be used: give an ECDSA P-256 private key in PEM");
        }
    }

    // Written whole under another name and then moved into place: two servers starting together keep the same key.
    private static void Create(string path)
    {
        using var key = ECDsa.Create(ECCurve.NamedCurves.nistP256);
        var folder = Path.GetDirectoryName(Path.GetFullPath(path))!;
        Directory.CreateDirectory(folder);
        var temporary = Path.Combine(folder, $".{Path.GetFileName(path)}.{Guid.NewGuid():N}");
        var options = new FileStreamOptions { Mode = FileMode.CreateNew, Access = FileAccess.Write };
        if (!OperatingSystem.IsWindows()) options.UnixCreateMode = UnixFileMode.UserRead | UnixFileMode.UserWrite;
        using (var writer = new StreamWriter(temporary, System.Text.Encoding.ASCII, options))
        {
            writer.Write(key.ExportPkcs8PrivateKeyPem());
            writer.Flush();
            ((FileStream)writer.BaseStream).Flush(flushToDisk: true);
        }
        try
        {
            File.Move(temporary, path, overwrite: false);
        }
        catch (IOException) when (File.Exists(path))
        {
            File.Delete(temporary);
        }
    }
}
