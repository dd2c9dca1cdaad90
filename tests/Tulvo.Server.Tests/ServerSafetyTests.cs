using System.Net;
using System.Security.Cryptography;
using System.Security.Cryptography.X509Certificates;
using Tulvo.Server.Tests.Harness;
using static Tulvo.Server.Tests.GameBodies;

namespace Tulvo.Server.Tests;

/// <summary>Limits, logs and transport: what protects the players' data from other clients and from the logs.</summary>
public sealed class ServerSafetyTests
{
    private readonly SqliteBackend backend = new();

    [Fact]
    public async Task Lookups_of_phones_and_names_share_one_budget_per_client_address()
    {
        await using var server = await backend.StartAsync("--Tulvo:LookupsPerMinute", "3");
        Assert.Equal(HttpStatusCode.OK, (await server.PostAsync("checkname", PhoneQuery("9000000001"))).Status);
        Assert.Equal(HttpStatusCode.OK, (await server.PostAsync("checkfullnameispresent", OldName("Asha"))).Status);
        Assert.Equal(HttpStatusCode.OK, (await server.PostAsync("updatephonenumber", PhoneChange("Asha", "9000000002", "B"))).Status);
        Assert.Equal(HttpStatusCode.TooManyRequests, (await server.PostAsync("checkname", PhoneQuery("9000000003"))).Status);
        Assert.Equal(HttpStatusCode.TooManyRequests, (await server.PostAsync("checkfullnameispresent", OldName("Asha"))).Status);
        using (var refused = await server.Client.PostAsync(Tulvo.Server.Hosting.GameServer.Api + "/checkname", Json(PhoneQuery("9000000003"))))
        {
            // Told when the budget comes back, within the minute.
            Assert.Equal(HttpStatusCode.TooManyRequests, refused.StatusCode);
            Assert.InRange(refused.Headers.RetryAfter?.Delta ?? TimeSpan.Zero, TimeSpan.FromSeconds(1), TimeSpan.FromSeconds(60));
        }

        // Playing goes on: uploads and lists are not limited.
        Assert.Equal(HttpStatusCode.OK, (await server.PostAsync("gamedata", Registration("9000000004", "Asha"))).Status);
        Assert.Equal(HttpStatusCode.OK, (await server.GetAsync("state")).Status);
    }

    /// <summary>
    /// The tests' client is at 127.0.0.1: where that address is trusted, by itself or in a network, each forwarded
    /// client has its own budget; where only another balancer is, the client's X-Forwarded-For is not believed and
    /// every lookup counts against 127.0.0.1, loopback included.
    /// </summary>
    [Theory]
    [InlineData("127.0.0.1", true)]
    [InlineData("127.0.0.0/8", true)]
    [InlineData("10.0.0.5", false)]
    [InlineData("10.0.0.0/24", false)]
    public async Task Only_the_configured_load_balancers_may_name_the_client(string trusted, bool believed)
    {
        await using var server = await backend.StartAsync("--Tulvo:LookupsPerMinute", "1", "--Tulvo:TrustedProxies:0", trusted);
        async Task<HttpStatusCode> LookUpFrom(string client)
        {
            using var request = new HttpRequestMessage(HttpMethod.Post, Tulvo.Server.Hosting.GameServer.Api + "/checkname")
            {
                Content = Json(PhoneQuery("9000000001")),
            };
            request.Headers.Add("X-Forwarded-For", client);
            using var reply = await server.Client.SendAsync(request);
            return reply.StatusCode;
        }
        Assert.Equal(HttpStatusCode.OK, await LookUpFrom("203.0.113.7"));
        Assert.Equal(HttpStatusCode.TooManyRequests, await LookUpFrom("203.0.113.7"));
        Assert.Equal(believed ? HttpStatusCode.OK : HttpStatusCode.TooManyRequests, await LookUpFrom("198.51.100.20"));
    }

    /// <summary>Bodies whose text is not Unicode: a lone surrogate written as an escape, and bytes that are not UTF-8.</summary>
    public static TheoryData<string, byte[]> BadText => new()
    {
        { "checkname", Utf8("{\"phone\":\"\\ud800\"}") },
        { "checkfullnameispresent", Utf8("{\"full_name\":\"Asha \\udc00\"}") },
        { "updatephonenumber", Utf8("{\"full_name\":\"A\",\"phone\":\"9000000001\",\"full_name_change\":\"\\ud83d\"}") },
        { "district", Utf8("{\"\\ud800\":1}") },
        { "gamedata", Utf8("{  \"phone\":\"9000000001\", \"device_id\":\"x\\udfffy\"}") },
        { "gamedata", [.. Utf8("{  \"phone\":\"9000000001\", \"device_id\":\""), 0xC3, 0x28, .. Utf8("\"}")] },
        { "checkname", [.. Utf8("{\"phone\":\""), 0xED, 0xA0, 0x80, .. Utf8("\"}")] },
        { "checkfullnameispresent", [.. Utf8("{\""), 0xFF, .. Utf8("\":\"A\"}")] },
    };

    [Theory]
    [MemberData(nameof(BadText))]
    public async Task Text_that_is_not_unicode_is_refused_with_a_reason_and_no_error_line(string path, byte[] body)
    {
        await using var server = await backend.StartAsync();
        using var content = new ByteArrayContent(body);
        content.Headers.ContentType = new("application/json");
        using var answer = await server.Client.PostAsync(Tulvo.Server.Hosting.GameServer.Api + "/" + path, content);
        var reply = new Reply(answer.StatusCode, await answer.Content.ReadAsStringAsync());
        Assert.Equal(HttpStatusCode.BadRequest, reply.Status);
        Assert.Contains("Unicode", reply.Field("error"));
        Assert.DoesNotContain(server.Log, line => line.Contains("failed"));
    }

    private static byte[] Utf8(string text) => System.Text.Encoding.UTF8.GetBytes(text);

    [Fact]
    public async Task A_body_that_stops_arriving_is_answered_at_the_request_time_limit()
    {
        await using var server = await backend.StartAsync("--Tulvo:RequestTimeoutSeconds", "1");
        using var tcp = new System.Net.Sockets.TcpClient();
        await tcp.ConnectAsync(server.Address.Host, server.Address.Port);
        var stream = tcp.GetStream();
        var request = $"POST {Tulvo.Server.Hosting.GameServer.Api}/gamedata HTTP/1.1\r\nHost: {server.Address.Authority}\r\n" +
            "Content-Type: application/json\r\nContent-Length: 200\r\n\r\n{\"phone\":";
        await stream.WriteAsync(System.Text.Encoding.ASCII.GetBytes(request));

        var answer = new byte[512];
        using var limit = new CancellationTokenSource(TimeSpan.FromSeconds(20));
        var read = await stream.ReadAsync(answer, limit.Token);
        Assert.StartsWith("HTTP/1.1 504", System.Text.Encoding.ASCII.GetString(answer, 0, read));
    }

    /// <summary>The server stops reading an oversized body, so the connection cannot carry another request: it says so.</summary>
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public async Task An_oversized_body_is_answered_413_with_connection_close(bool chunked)
    {
        await using var server = await backend.StartAsync();
        using var tcp = new System.Net.Sockets.TcpClient();
        await tcp.ConnectAsync(server.Address.Host, server.Address.Port);
        var stream = tcp.GetStream();
        var body = new string('x', 20_000);
        var framing = chunked ? "Transfer-Encoding: chunked\r\n\r\n" + $"{body.Length:x}\r\n{body}\r\n0\r\n\r\n" : $"Content-Length: {body.Length}\r\n\r\n{body}";
        var request = $"POST {Tulvo.Server.Hosting.GameServer.Api}/gamedata HTTP/1.1\r\nHost: {server.Address.Authority}\r\n" +
            "Content-Type: application/json\r\n" + framing;
        await stream.WriteAsync(System.Text.Encoding.ASCII.GetBytes(request));

        using var reader = new StreamReader(stream, System.Text.Encoding.ASCII);
        using var limit = new CancellationTokenSource(TimeSpan.FromSeconds(20));
        var head = new List<string>();
        for (var line = await reader.ReadLineAsync(limit.Token); !string.IsNullOrEmpty(line); line = await reader.ReadLineAsync(limit.Token))
            head.Add(line);
        Assert.StartsWith("HTTP/1.1 413", head[0]);
        Assert.Contains(head, line => line.Equals("Connection: close", StringComparison.OrdinalIgnoreCase));
    }

    [Fact]
    public async Task Phone_numbers_names_and_positions_stay_out_of_the_log()
    {
        const string phone = "9812345670", name = "Lakshmi Bai", latitude = "25.59409", longitude = "85.13756";
        // Every line the framework writes too, not only the server's own.
        var server = await backend.StartAsync("--Logging:LogLevel:Microsoft.AspNetCore", "Trace");
        await using (server)
        {
            await server.PostAsync("gamedata", Registration(phone, name, latitude: latitude, longitude: longitude));
            await server.PostAsync("checkname", PhoneQuery(phone));
            await server.PostAsync("checkfullnameispresent", OldName(name));
            await server.PostAsync("gamedata", LevelReport(name, phone, 1, 80, new("2025-03-03 10:00:00", "", "", "not a time")));
            await server.PostAsync("gamedata", Registration(phone, name + "\u0001", latitude: latitude, longitude: longitude));
            await server.PostAsync("updatephonenumber", PhoneChange(name, "9812345671", name));
            // A client may put anything in the query string; a request line names the path only.
            await server.GetAsync($"/healthz?phone={phone}");
            await server.PostAsync($"{Tulvo.Server.Hosting.GameServer.Api}/checkname?name={Uri.EscapeDataString(name)}", PhoneQuery(phone));
        }
        var log = string.Join("\n", server.Log);
        Assert.Contains("Refused a body", log);
        Assert.Contains(server.Log, line => line.StartsWith("Microsoft.AspNetCore.HttpLogging") && line.Contains("/healthz"));
        foreach (var secret in new[] { phone, "9812345671", name, latitude, longitude })
            Assert.DoesNotContain(secret, log);
    }

    [Fact]
    public async Task With_a_certificate_configured_the_server_speaks_https()
    {
        using var key = RSA.Create(2048);
        var request = new CertificateRequest("CN=127.0.0.1", key, HashAlgorithmName.SHA256, RSASignaturePadding.Pkcs1);
        var san = new SubjectAlternativeNameBuilder();
        san.AddIpAddress(IPAddress.Loopback);
        request.CertificateExtensions.Add(san.Build());
        using var certificate = request.CreateSelfSigned(DateTimeOffset.UtcNow.AddDays(-1), DateTimeOffset.UtcNow.AddDays(1));
        var path = Path.Combine(Path.GetTempPath(), "tulvo-server-tests", Guid.NewGuid() + ".pfx");
        Directory.CreateDirectory(Path.GetDirectoryName(path)!);
        await File.WriteAllBytesAsync(path, certificate.Export(X509ContentType.Pfx, "test-password"));

        await using var server = await backend.StartAsync("--urls", "https://127.0.0.1:0",
            "--Tulvo:CertificatePath", path, "--Tulvo:CertificatePassword", "test-password");
        Assert.Equal("https", server.Address.Scheme);
        using var handler = new HttpClientHandler
        {
            ServerCertificateCustomValidationCallback = (_, presented, _, _) => presented?.Thumbprint == certificate.Thumbprint,
        };
        using var client = new HttpClient(handler) { BaseAddress = server.Address };
        using var reply = await client.GetAsync("/tulvo_game_api_5/v1/index.php/state");
        Assert.Equal(HttpStatusCode.OK, reply.StatusCode);
    }
}
