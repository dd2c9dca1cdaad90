using System.Globalization;
using System.Net;
using System.Security.Cryptography;
using System.Security.Cryptography.X509Certificates;
using System.Threading.RateLimiting;
using Microsoft.AspNetCore.Http.Timeouts;
using Microsoft.AspNetCore.HttpLogging;
using Microsoft.AspNetCore.HttpOverrides;
using Microsoft.AspNetCore.RateLimiting;
using Microsoft.AspNetCore.Server.Kestrel.Core;
using Microsoft.Extensions.Options;
using Tulvo.Server.Certificates;
using Tulvo.Server.Dashboard;
using Tulvo.Server.Places;
using Tulvo.Server.Protocol;
using Tulvo.Server.Storage;

namespace Tulvo.Server.Hosting;

/// <summary>A started game server: its web application, the addresses it listens on and its store.</summary>
public sealed class RunningServer(WebApplication app, IGameStore store) : IAsyncDisposable
{
    public WebApplication App { get; } = app;

    /// <summary>The addresses the server listens on, with the real port where port 0 was asked for.</summary>
    public IReadOnlyList<Uri> Addresses =>
        App.Urls.Select(url => new Uri(url.Replace("://[::]", "://localhost").Replace("://0.0.0.0", "://localhost"))).ToList();

    public async ValueTask DisposeAsync()
    {
        await App.StopAsync();
        await App.DisposeAsync();
        await store.DisposeAsync();
    }
}

/// <summary>
/// Builds and starts the game server from its configuration (see <see cref="ServerSettings"/>; --urls for the
/// addresses). The desktop program starts the same server inside itself when no server address is set.
/// </summary>
public static class GameServer
{
    public const string Api = "/tulvo_game_api_5/v1/index.php";
    public const string LeaderboardApi = "/tulvo_game_api_3/v1/index.php";

    public static Task<RunningServer> StartAsync(string[] args, Action<ILoggingBuilder>? logging = null, CancellationToken cancel = default)
    {
        var builder = WebApplication.CreateSlimBuilder(new WebApplicationOptions { Args = args, ContentRootPath = AppContext.BaseDirectory });
        ListenAddresses.Check(builder.Configuration[WebHostDefaults.ServerUrlsKey]);
        // A line per request would cost more than the request itself; a setting can ask for them back.
        if (builder.Configuration["Logging:LogLevel:Microsoft.AspNetCore"] is null)
            builder.Logging.AddFilter("Microsoft.AspNetCore", LogLevel.Warning);
        if (logging is not null) logging(builder.Logging);
        builder.Services.AddOptions<ServerSettings>().BindConfiguration(ServerSettings.Section);

        // The slim builder leaves HTTPS out until asked for it.
        if (builder.Configuration[$"{ServerSettings.Section}:{nameof(ServerSettings.CertificatePath)}"] is { Length: > 0 })
            builder.WebHost.UseKestrelHttpsConfiguration();
        return StartAsync(builder, cancel);
    }

    /// <summary>
    /// The server on one loopback address keeping its data in one SQLite file, for a program that runs it inside
    /// itself: a host with only what the protocol needs (no configuration files, environment or command line and their
    /// watchers, no console logging, plain HTTP/1.1), so that it adds as little as it can to the program's memory.
    /// </summary>
    public static Task<RunningServer> StartEmbeddedAsync(string sqlitePath, Action<ILoggingBuilder> logging, CancellationToken cancel = default)
    {
        var builder = WebApplication.CreateEmptyBuilder(new WebApplicationOptions { ContentRootPath = AppContext.BaseDirectory });
        builder.WebHost.UseKestrelCore().ConfigureKestrel(kestrel =>
            kestrel.Listen(IPAddress.Loopback, 0, listen => listen.Protocols = HttpProtocols.Http1));
        builder.Services.AddRoutingCore();
        logging(builder.Logging);
        builder.Services.AddOptions<ServerSettings>().Configure(settings =>
        {
            settings.Storage = "sqlite";
            settings.SqlitePath = sqlitePath;
        });
        return StartAsync(builder, cancel);
    }

    private static async Task<RunningServer> StartAsync(WebApplicationBuilder builder, CancellationToken cancel)
    {
        // The host's own request lines carry the query string, where a client can put a phone or a name: they stay
        // off, and the request line below names the path only.
        builder.Logging.AddFilter("Microsoft.AspNetCore.Hosting.Diagnostics", LogLevel.Warning);
        var services = builder.Services;
        services.AddHttpLogging(options =>
        {
            options.LoggingFields = HttpLoggingFields.RequestMethod | HttpLoggingFields.RequestPath |
                HttpLoggingFields.ResponseStatusCode | HttpLoggingFields.Duration;
            options.CombineLogs = true;
        });
        services.AddOptions<ServerSettings>().ValidateOnStart();
        services.AddSingleton<IValidateOptions<ServerSettings>, ServerSettingsCheck>();
        services.AddOptions<KestrelServerOptions>().Configure<IOptions<ServerSettings>>((kestrel, settings) => ConfigureKestrel(kestrel, settings.Value));
        services.AddRequestTimeouts();
        services.AddOptions<RequestTimeoutOptions>().Configure<IOptions<ServerSettings>>((options, settings) =>
            options.DefaultPolicy = new() { Timeout = TimeSpan.FromSeconds(settings.Value.RequestTimeoutSeconds) });
        services.AddRateLimiter(_ => { });
        services.AddDashboard();
        services.AddOptions<RateLimiterOptions>().Configure<IOptions<ServerSettings>>((options, settings) => AddLookupLimit(options, settings.Value));
        services.AddOptions<ForwardedHeadersOptions>().Configure<IOptions<ServerSettings>>((options, settings) =>
        {
            options.ForwardedHeaders = ForwardedHeaders.XForwardedFor | ForwardedHeaders.XForwardedProto;
            // The defaults trust every loopback address; only the configured balancers may name the client.
            options.KnownProxies.Clear();
            options.KnownIPNetworks.Clear();
            foreach (var proxy in settings.Value.TrustedProxies)
                if (ServerSettingsCheck.TrustedNetwork(proxy) is { } network) options.KnownIPNetworks.Add(network);
        });

        var app = builder.Build();
        IGameStore? store = null;
        try
        {
            // Read (and so checked) before anything is opened: a bad value stops the start here, naming the setting.
            var settings = app.Services.GetRequiredService<IOptions<ServerSettings>>().Value;
            var signer = SigningKey.Load(settings) is { } key ? new CertificateSigner(key) : null;
            if (signer is null) app.Logger.LogWarning("This system cannot sign with ECDSA P-256: certificates carry their code and check address without the offline proof");
            store = OpenStore(settings);
            await store.MigrateAsync(cancel);
            var certificates = new CertificateIssuer(store, signer, settings.PublicAddress);
            app.Logger.LogInformation("Game store: {Storage}", settings.Storage);

            app.UseHttpLogging();
            if (settings.TrustedProxies.Length > 0) app.UseForwardedHeaders();
            app.UseMiddleware<ErrorReplies>(store);
            app.UseRequestTimeouts();
            app.UseRateLimiter();

            // Liveness: the process answers. Readiness: it can reach its store, so a balancer sends players here.
            app.MapGet("/healthz", () => JsonReply.Write(w => w.WriteString("status", "ok")));
            app.MapGet("/readyz", async (HttpContext context) =>
            {
                await store.CheckReachableAsync(context.RequestAborted);
                return JsonReply.Write(w => w.WriteString("status", "ready"));
            });
            var api = app.MapGroup(Api);
            api.MapPlaces(PlaceList.Load(), settings);
            var board = new LeaderboardCache(store, TimeProvider.System);
            api.MapAccounts(store, settings, board, certificates);
            api.MapGameData(store, settings, board, certificates);
            api.MapLevelChoices(store, settings);
            app.MapGroup(LeaderboardApi).MapLeaderboard(board);
            app.MapDashboard(store);
            app.MapCertificateChecks(new CertificateCheck(store, signer), signer);

            await app.StartAsync(cancel);
        }
        catch
        {
            if (store is not null) await store.DisposeAsync();
            await app.DisposeAsync();
            throw;
        }
        return new RunningServer(app, store);
    }

    internal static IGameStore OpenStore(ServerSettings settings)
    {
        // A statement gives up a second before the request does, so that a lock held elsewhere is answered 503 in time.
        var statementSeconds = Math.Max(1, settings.RequestTimeoutSeconds - 1);
        return settings.Storage.ToLowerInvariant() switch
        {
            "sqlite" => new SqliteGameStore(settings.SqlitePath, statementSeconds),
            _ => new PostgresGameStore(settings.PostgresConnectionString!, statementSeconds),
        };
    }

    private static void ConfigureKestrel(KestrelServerOptions kestrel, ServerSettings settings)
    {
        kestrel.AddServerHeader = false;
        kestrel.Limits.MaxRequestBodySize = settings.MaxBodyBytes;
        kestrel.Limits.MaxRequestHeadersTotalSize = 16 * 1024;
        kestrel.Limits.RequestHeadersTimeout = TimeSpan.FromSeconds(Math.Min(settings.RequestTimeoutSeconds, 30));
        if (settings.CertificatePath is { Length: > 0 } path)
        {
            var certificate = ReadCertificate(path, settings.CertificatePassword);
            kestrel.ConfigureHttpsDefaults(https => https.ServerCertificate = certificate);
        }
    }

    // The loader's own words ("Error occurred during a cryptographic operation") name neither the setting nor the file.
    private static X509Certificate2 ReadCertificate(string path, string? password)
    {
        try
        {
            return X509CertificateLoader.LoadPkcs12FromFile(path, password);
        }
        catch (Exception e) when (e is CryptographicException or IOException or UnauthorizedAccessException)
        {
            var cause = e.InnerException is { } inner && inner.Message != e.Message ? $"{e.Message} ({inner.Message})" : e.Message;
            throw new InvalidOperationException(
                $"{ServerSettings.Section}:{nameof(ServerSettings.CertificatePath)} \"{path}\" cannot be read as a PKCS#12 certificate: {cause}", e);
        }
    }

    private static void AddLookupLimit(RateLimiterOptions options, ServerSettings settings)
    {
        options.RejectionStatusCode = StatusCodes.Status429TooManyRequests;
        options.OnRejected = (rejected, cancel) =>
        {
            var response = rejected.HttpContext.Response;
            if (rejected.Lease.TryGetMetadata(MetadataName.RetryAfter, out var wait))
                response.Headers.RetryAfter = Math.Max(1, (int)Math.Ceiling(wait.TotalSeconds)).ToString(CultureInfo.InvariantCulture);
            return new ValueTask(JsonReply.Write(w => w.WriteString("error", "too many lookups from this address; try again later"),
                StatusCodes.Status429TooManyRequests).ExecuteAsync(rejected.HttpContext));
        };
        // The certificate checks answer whether a code exists, as the lookups answer for a phone: the same limit, counted apart.
        foreach (var policy in new[] { AccountEndpoints.LookupLimit, CheckEndpoints.CheckLimit })
            options.AddPolicy(policy, context => RateLimitPartition.GetFixedWindowLimiter(
                context.Connection.RemoteIpAddress?.ToString() ?? "unknown",
                _ => new FixedWindowRateLimiterOptions
                {
                    PermitLimit = settings.LookupsPerMinute, Window = TimeSpan.FromMinutes(1), QueueLimit = 0,
                }));
    }
}
