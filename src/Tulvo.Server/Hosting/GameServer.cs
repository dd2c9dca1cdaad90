using System.Net;
using System.Security.Cryptography.X509Certificates;
using System.Threading.RateLimiting;
using Microsoft.AspNetCore.HttpOverrides;
using Microsoft.AspNetCore.Server.Kestrel.Core;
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
        // A line per request would cost more than the request itself; a setting can ask for them back.
        if (builder.Configuration["Logging:LogLevel:Microsoft.AspNetCore"] is null)
            builder.Logging.AddFilter("Microsoft.AspNetCore", LogLevel.Warning);
        if (logging is not null) logging(builder.Logging);
        var settings = builder.Configuration.GetSection(ServerSettings.Section).Get<ServerSettings>() ?? new ServerSettings();

        // The slim builder leaves HTTPS out until asked for it.
        if (settings.CertificatePath is { Length: > 0 }) builder.WebHost.UseKestrelHttpsConfiguration();
        return StartAsync(builder, settings, cancel);
    }

    /// <summary>
    /// The server on one loopback address with the given settings, for a program that runs it inside itself: a host
    /// with only what the protocol needs (no configuration files, environment or command line and their watchers,
    /// no console logging, plain HTTP/1.1), so that it adds as little as it can to the program's memory.
    /// </summary>
    public static Task<RunningServer> StartEmbeddedAsync(ServerSettings settings, Action<ILoggingBuilder> logging, CancellationToken cancel = default)
    {
        var builder = WebApplication.CreateEmptyBuilder(new WebApplicationOptions { ContentRootPath = AppContext.BaseDirectory });
        builder.WebHost.UseKestrelCore().ConfigureKestrel(kestrel =>
            kestrel.Listen(IPAddress.Loopback, 0, listen => listen.Protocols = HttpProtocols.Http1));
        builder.Services.AddRoutingCore();
        logging(builder.Logging);
        return StartAsync(builder, settings, cancel);
    }

    private static async Task<RunningServer> StartAsync(WebApplicationBuilder builder, ServerSettings settings, CancellationToken cancel)
    {
        builder.WebHost.ConfigureKestrel(kestrel => ConfigureKestrel(kestrel, settings));
        builder.Services.AddRequestTimeouts(options => options.DefaultPolicy = new() { Timeout = TimeSpan.FromSeconds(settings.RequestTimeoutSeconds) });
        builder.Services.AddRateLimiter(options => AddLookupLimit(options, settings));
        if (settings.TrustedProxies.Length > 0)
            builder.Services.Configure<ForwardedHeadersOptions>(options =>
            {
                options.ForwardedHeaders = ForwardedHeaders.XForwardedFor | ForwardedHeaders.XForwardedProto;
                foreach (var proxy in settings.TrustedProxies) options.KnownProxies.Add(IPAddress.Parse(proxy));
            });

        IGameStore store = OpenStore(settings);
        await store.MigrateAsync(cancel);
        var app = builder.Build();
        app.Logger.LogInformation("Game store: {Storage}", settings.Storage);

        if (settings.TrustedProxies.Length > 0) app.UseForwardedHeaders();
        app.UseMiddleware<ErrorReplies>();
        app.UseRequestTimeouts();
        app.UseRateLimiter();

        app.MapGet("/healthz", () => JsonReply.Write(w => w.WriteString("status", "ok")));
        var api = app.MapGroup(Api);
        api.MapPlaces(PlaceList.Load(), settings);
        api.MapAccounts(store, settings);
        api.MapGameData(store, settings);
        app.MapGroup(LeaderboardApi).MapLeaderboard(store);

        try
        {
            await app.StartAsync(cancel);
        }
        catch
        {
            await store.DisposeAsync();
            throw;
        }
        return new RunningServer(app, store);
    }

    private static IGameStore OpenStore(ServerSettings settings) => settings.Storage.ToLowerInvariant() switch
    {
        "sqlite" => new SqliteGameStore(settings.SqlitePath),
        "postgres" or "postgresql" => new PostgresGameStore(settings.PostgresConnectionString
            ?? throw new InvalidOperationException("Tulvo:PostgresConnectionString is not set")),
        _ => throw new InvalidOperationException("Tulvo:Storage must be sqlite or postgres"),
    };

    private static void ConfigureKestrel(KestrelServerOptions kestrel, ServerSettings settings)
    {
        kestrel.AddServerHeader = false;
        kestrel.Limits.MaxRequestBodySize = settings.MaxBodyBytes;
        kestrel.Limits.MaxRequestHeadersTotalSize = 16 * 1024;
        kestrel.Limits.RequestHeadersTimeout = TimeSpan.FromSeconds(Math.Min(settings.RequestTimeoutSeconds, 30));
        if (settings.CertificatePath is { Length: > 0 } path)
        {
            var certificate = X509CertificateLoader.LoadPkcs12FromFile(path, settings.CertificatePassword);
            kestrel.ConfigureHttpsDefaults(https => https.ServerCertificate = certificate);
        }
    }

    private static void AddLookupLimit(Microsoft.AspNetCore.RateLimiting.RateLimiterOptions options, ServerSettings settings)
    {
        options.RejectionStatusCode = StatusCodes.Status429TooManyRequests;
        options.AddPolicy(AccountEndpoints.LookupLimit, context => RateLimitPartition.GetFixedWindowLimiter(
            context.Connection.RemoteIpAddress?.ToString() ?? "unknown",
            _ => new FixedWindowRateLimiterOptions
            {
                PermitLimit = Math.Max(1, settings.LookupsPerMinute), Window = TimeSpan.FromMinutes(1), QueueLimit = 0,
            }));
    }
}
