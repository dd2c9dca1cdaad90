/*
 * Asks the server's public check over HTTP and asserts the JSON it answers for issued, revoked,
 * unknown, misspelt and tampered certificates. Each of the two certificate tests starts a server
 * on a store of its own, lets CompleteTheGame earn a certificate, then passes the code or the
 * signed address to CheckAsync. Local strips the public host from that address so that the test
 * server can be asked instead. Sql changes the store behind the running server, which is how a
 * certificate becomes revoked here. The facts sit in an abstract class, so they run once for each
 * concrete backend class.
 */
using System.Net;
using System.Net.Http.Headers;
using System.Security.Cryptography;
using System.Text;
using System.Text.Json;
using Tulvo.Server.Certificates;
using Tulvo.Server.Tests.Harness;

namespace Tulvo.Server.Tests.Certificates;

/// <summary>The public check of a certificate by its code and by its QR code, as a program reads it (JSON).</summary>
public abstract partial class CertificateContract
{
    /// <summary>
    /// Asks for JSON by the Accept header and returns status and body together, so refusals can be
    /// inspected like successes. The body has to be JSON whatever the status, or the parse throws.
    /// Clone detaches the element from its JsonDocument, so callers may keep it.
    /// </summary>
    public static async Task<(HttpStatusCode Status, JsonElement Json)> CheckAsync(TestServer server, string pathAndQuery)
    {
        using var request = new HttpRequestMessage(HttpMethod.Get, pathAndQuery);
        request.Headers.Accept.Add(new MediaTypeWithQualityHeaderValue("application/json"));
        using var response = await server.Client.SendAsync(request);
        return (response.StatusCode, JsonDocument.Parse(await response.Content.ReadAsStringAsync()).RootElement.Clone());
    }

    /// <summary>Runs a statement straight on the store; its first value, if it reads any.</summary>
    protected async Task<object?> Sql(string[] store, string statement)
    {
        await using var connection = Backend.Connect(store);
        await connection.OpenAsync();
        await using var command = connection.CreateCommand();
        command.CommandText = statement;
        // ExecuteScalarAsync gives null when no row is read, as for an UPDATE, so callers that
        // only change data ignore the result.
        return await command.ExecuteScalarAsync();
    }

    /// <summary>The path and query of the QR code's address, to ask the test server.</summary>
    protected static string Local(string check) => new Uri(check).PathAndQuery;

    [Fact]
    public async Task A_code_is_answered_valid_revoked_unknown_or_mistyped_with_the_certificates_details_and_nothing_else()
    {
        var store = Backend.NewStoreArgs();
        await using var server = await TestServer.StartAsync([.. store, "--Tulvo:PublicAddress", Public]);
        var code = (await CompleteTheGame(server)).Field("certificate_code");

        var (status, valid) = await CheckAsync(server, "/check/" + code);
        Assert.Equal(HttpStatusCode.OK, status);
        // The whole list of names is compared in order, so a field added to the public answer,
        // such as a phone number, fails here.
        Assert.Equal(["code", "status", "full_name", "district", "state", "completed_on", "groups"], valid.EnumerateObject().Select(p => p.Name));
        Assert.Equal((code, "valid", "Asha Devi", "Jaipur", "Rajasthan", "2025-03-05"),
            (valid.GetProperty("code").GetString(), valid.GetProperty("status").GetString(), valid.GetProperty("full_name").GetString(),
             valid.GetProperty("district").GetString(), valid.GetProperty("state").GetString(), valid.GetProperty("completed_on").GetString()));
        Assert.Equal([1, 2, 3, 4, 5], valid.GetProperty("groups").EnumerateArray().Select(g => g.GetInt32()));
        // Typed by hand, the code reads the same; the form's query asks the same.
        Assert.Equal("valid", (await CheckAsync(server, "/check/" + code.ToLowerInvariant().Replace("-", ""))).Json.GetProperty("status").GetString());
        Assert.Equal("valid", (await CheckAsync(server, "/check?code=" + Uri.EscapeDataString(code.ToLowerInvariant()))).Json.GetProperty("status").GetString());

        // Flipping the top bit of the real id gives a different id, and Format works out a fresh
        // check character for it. The code is therefore well formed but never issued, which must
        // answer 404 and not 400.
        Assert.Equal(CodeReading.Code, CertificateCode.Read(code, out var id));
        var other = CertificateCode.Format(id ^ 0x8000_0000_0000_0000);
        var (unknownStatus, unknown) = await CheckAsync(server, "/check/" + other);
        Assert.Equal((HttpStatusCode.NotFound, "unknown"), (unknownStatus, unknown.GetProperty("status").GetString()));
        Assert.False(unknown.TryGetProperty("full_name", out _));

        // Only the check character is replaced, by 0, or by 1 when it is 0 already. The thirteen
        // characters before it still spell the real id, so the refusal can come only from the
        // check.
        var mistyped = code[..^1] + (code[^1] == '0' ? '1' : '0');
        var (mistypedStatus, typo) = await CheckAsync(server, "/check/" + mistyped);
        Assert.Equal((HttpStatusCode.BadRequest, "mistyped"), (mistypedStatus, typo.GetProperty("status").GetString()));
        Assert.Equal((HttpStatusCode.BadRequest, "not_a_code"), ((await CheckAsync(server, "/check/nonsense")).Status,
            (await CheckAsync(server, "/check/nonsense")).Json.GetProperty("status").GetString()));

        // The statement has no WHERE because this store holds a single certificate.
        await Sql(store, $"UPDATE certificates SET revoked_at = '{DateTimeOffset.UtcNow:O}', revoke_reason = 'issued in error'");
        var (revokedStatus, revoked) = await CheckAsync(server, "/check/" + code);
        // Revocation is an answer about a certificate that exists, so the status stays 200 and the
        // details stay readable; only the reason is withheld.
        Assert.Equal((HttpStatusCode.OK, "revoked"), (revokedStatus, revoked.GetProperty("status").GetString()));
        Assert.Equal(DateTimeOffset.UtcNow.ToString("yyyy-MM-dd"), revoked.GetProperty("revoked_on").GetString());
        Assert.Equal("Asha Devi", revoked.GetProperty("full_name").GetString());
        Assert.DoesNotContain("issued in error", revoked.GetRawText());
    }

    [Fact]
    public async Task The_qr_codes_signature_proves_its_fields_and_a_changed_name_or_a_forged_signature_is_refused()
    {
        await using var server = await Backend.StartAsync("--Tulvo:PublicAddress", Public);
        var check = (await CompleteTheGame(server)).Field("certificate_check");

        var (status, proved) = await CheckAsync(server, Local(check));
        Assert.Equal((HttpStatusCode.OK, "valid", "valid"), (status, proved.GetProperty("status").GetString(), proved.GetProperty("signature").GetString()));

        var renamed = check.Replace("n=Asha+Devi", "n=Asha+Rani");
        // Guards the test itself: if the address spelt the name differently, Replace would change
        // nothing and the loop would send the genuine address.
        Assert.NotEqual(check, renamed);
        // The signature is the last query value, so everything after the three characters of "&x="
        // belongs to it. Its first character is the one changed because its six bits all fall in
        // the first byte; a final base64url character can carry unused bits.
        var signature = check[(check.IndexOf("&x=", StringComparison.Ordinal) + 3)..];
        var forged = check.Replace(signature, (signature[0] == 'A' ? 'B' : 'A') + signature[1..]);
        foreach (var refused in new[] { renamed, forged })
        {
            var (refusedStatus, answer) = await CheckAsync(server, Local(refused));
            Assert.Equal((HttpStatusCode.BadRequest, "signature_invalid", "invalid"),
                (refusedStatus, answer.GetProperty("status").GetString(), answer.GetProperty("signature").GetString()));
            // A refused address must not have its claimed name repeated as if it were proved.
            Assert.False(answer.TryGetProperty("full_name", out _));
        }

        // A program checks the signature with the served public key over the documented text.
        var pem = await server.Client.GetStringAsync(CheckEndpoints.KeyPath);
        using var key = ECDsa.Create();
        key.ImportFromPem(pem);
        // ParseQueryString undoes the URL encoding, so "Asha+Devi" becomes "Asha Devi"; the
        // signature covers the decoded values.
        var query = System.Web.HttpUtility.ParseQueryString(new Uri(check).Query);
        var code = new Uri(check).AbsolutePath.Split('/')[^1];
        // The signed text is seven parts joined by line feeds, in this fixed order. The groups
        // travel as bare digits and are signed with commas, so 12345 becomes 1,2,3,4,5.
        var text = string.Join('\n', "tulvo-certificate-1", code, query["n"], query["d"], query["s"], query["t"], string.Join(',', query["g"]!.ToCharArray()));
        // VerifyData without a format argument expects the two signature numbers side by side at
        // fixed length, not a DER sequence.
        Assert.True(key.VerifyData(Encoding.UTF8.GetBytes(text), System.Buffers.Text.Base64Url.DecodeFromChars(query["x"]), HashAlgorithmName.SHA256));
        Assert.False(key.VerifyData(Encoding.UTF8.GetBytes(text.Replace("Asha Devi", "Asha Rani")), System.Buffers.Text.Base64Url.DecodeFromChars(query["x"]), HashAlgorithmName.SHA256));
    }

    [Fact]
    public async Task Checks_are_rate_limited_per_client_address_apart_from_the_lookups()
    {
        await using var server = await Backend.StartAsync("--Tulvo:LookupsPerMinute", "3");
        // The code is well formed (id 1, check character 1) but not issued, so each permitted
        // check answers 404 and uses up one of the three.
        for (var i = 0; i < 3; i++) Assert.Equal(HttpStatusCode.NotFound, (await CheckAsync(server, "/check/0000-0000-0000-11")).Status);
        using var limited = await server.Client.GetAsync("/check/0000-0000-0000-11");
        Assert.Equal(HttpStatusCode.TooManyRequests, limited.StatusCode);
        // A phone lookup from the same client still passes after the checks are used up, so the
        // two are counted apart.
        Assert.Equal(HttpStatusCode.OK, (await server.PostAsync("checkname", GameBodies.PhoneQuery(Asha))).Status);
    }
}
