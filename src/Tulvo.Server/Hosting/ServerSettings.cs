namespace Tulvo.Server.Hosting;

/// <summary>
/// The server's settings, read from the "Tulvo" section of the configuration: appsettings.json beside the server,
/// environment variables (Tulvo__Storage=postgres) and the command line (--Tulvo:Storage postgres), which wins.
/// Secrets (the database password, the certificate password) come from the environment or a secret store, never
/// from the code.
/// </summary>
public sealed class ServerSettings
{
    public const string Section = "Tulvo";

    /// <summary>"sqlite" (one file, one server) or "postgres" (several servers on one database).</summary>
    public string Storage { get; set; } = "sqlite";

    public string SqlitePath { get; set; } = "tulvo-server.db";

    /// <summary>An Npgsql connection string, such as "Host=db;Database=tulvo;Username=tulvo;Password=…".</summary>
    public string? PostgresConnectionString { get; set; }

    /// <summary>Largest request body accepted; the game's largest body (a registration) is well under 2 KB.</summary>
    public int MaxBodyBytes { get; set; } = 8 * 1024;

    /// <summary>Time a request may take before it is cancelled.</summary>
    public int RequestTimeoutSeconds { get; set; } = 15;

    /// <summary>Requests per minute from one client address to the phone query, the name check and the phone change.</summary>
    public int LookupsPerMinute { get; set; } = 30;

    /// <summary>A PKCS#12 (.pfx) certificate; when set, the https:// addresses in --urls serve with it.</summary>
    public string? CertificatePath { get; set; }

    public string? CertificatePassword { get; set; }

    /// <summary>
    /// The server's address as the public reaches it ("https://tulvo.example.org"): the QR code on a certificate opens
    /// its check page there. Without it a certificate carries its code alone.
    /// </summary>
    public string? PublicAddress { get; set; }

    /// <summary>The key certificates are signed with, an ECDSA P-256 private key in PEM; give it through the environment.</summary>
    public string? SigningKey { get; set; }

    /// <summary>Where the key made on the first start is kept when <see cref="SigningKey"/> is not set.</summary>
    public string? SigningKeyPath { get; set; }

    /// <summary>
    /// Addresses (10.0.0.5) or networks (10.0.0.0/24) of load balancers whose X-Forwarded-For header names the real
    /// client, for the rate limits. No other address is believed, loopback included.
    /// </summary>
    public string[] TrustedProxies { get; set; } = [];
}
