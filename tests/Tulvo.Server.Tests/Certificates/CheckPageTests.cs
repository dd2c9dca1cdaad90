/*
 * Opens the HTML check page in Chromium and compares what it shows with the texts of CheckTexts,
 * in English and Hindi. IssuedCertificates is started once for the class: it runs a server on
 * SQLite, earns two certificates and revokes one directly in the database. The tests share that
 * server and its codes and only read from them, so their order does not matter. Code turns a Kind
 * into the code to open, including ones that were never issued. Expected details come from the
 * player that CompleteTheGame registers.
 */
using Microsoft.Playwright;
using Tulvo.BrowserTesting;
using Tulvo.Server.Certificates;
using Tulvo.Server.Tests.Harness;
using static Tulvo.Server.Tests.GameBodies;

namespace Tulvo.Server.Tests.Certificates;

/// <summary>A server with a valid and a revoked certificate, for the check page in a browser.</summary>
public sealed class IssuedCertificates : IAsyncLifetime
{
    /// <summary>
    /// Kept so that InitializeAsync can open the same database that the server was started on.
    /// </summary>
    private readonly string[] _store = new SqliteBackend().NewStoreArgs();

    /// <summary>
    /// Set by InitializeAsync, which xUnit awaits before the first test of the class, so the tests
    /// never see the null.
    /// </summary>
    public TestServer Server { get; private set; } = null!;
    public string Valid { get; private set; } = "";
    public string ValidCheck { get; private set; } = "";
    public string Revoked { get; private set; } = "";

    public async Task InitializeAsync()
    {
        // The public address is needed for ValidCheck: without it the server's replies carry no
        // check address.
        Server = await TestServer.StartAsync([.. _store, "--Tulvo:PublicAddress", "https://tulvo.example.org"]);
        var valid = await CertificateContract.CompleteTheGame(Server, "9876543210", "Asha Devi");
        (Valid, ValidCheck) = (valid.Field("certificate_code"), valid.Field("certificate_check"));
        Revoked = (await CertificateContract.CompleteTheGame(Server, "9000000002", "Meena Kumari")).Field("certificate_code");
        // The row is keyed by the numeric id, so the code has to be read back into it first.
        CertificateCode.Read(Revoked, out var id);
        await using var connection = new SqliteBackend().Connect(_store);
        await connection.OpenAsync();
        await using var command = connection.CreateCommand();
        // A fixed date lets the tests expect "2025-04-01" whatever day they run. The WHERE spares
        // the valid certificate, and the unchecked cast matches the signed column, where large ids
        // are negative.
        command.CommandText = $"UPDATE certificates SET revoked_at = '2025-04-01T08:00:00.0000000+00:00' WHERE id = {unchecked((long)id)}";
        await command.ExecuteNonQueryAsync();
    }

    public async Task DisposeAsync() => await Server.DisposeAsync();
}

/// <summary>The check page in Chromium, with no script, as an employer opens it from a QR code or types a code.</summary>
public sealed class CheckPageTests(IssuedCertificates issued) : IClassFixture<IssuedCertificates>
{
    /// <summary>
    /// Public because it is a parameter type of a public test method, which C# does not allow to be
    /// less accessible than the method.
    /// </summary>
    public enum Kind { Valid, Revoked, Unknown, Mistyped }

    [Theory]
    [InlineData(Kind.Valid, "en-IN")]
    [InlineData(Kind.Revoked, "en-IN")]
    [InlineData(Kind.Unknown, "en-IN")]
    [InlineData(Kind.Mistyped, "en-IN")]
    [InlineData(Kind.Valid, "hi-IN")]
    [InlineData(Kind.Revoked, "hi-IN")]
    [InlineData(Kind.Unknown, "hi-IN")]
    [InlineData(Kind.Mistyped, "hi-IN")]
    public async Task A_code_opened_in_the_browsers_language_says_what_it_is(Kind kind, string locale)
    {
        // Picks the expected texts from the browser's locale; the page has to reach the same
        // choice by itself, as the address opened names no language.
        var texts = locale.StartsWith("hi", StringComparison.Ordinal) ? CheckTexts.Hindi : CheckTexts.English;
        var page = await Chromium.NewPageAsync(locale);
        var response = await page.GotoAsync(issued.Server.Address + "check/" + Code(kind));

        // The page gives a revoked certificate 200 like a valid one, because it was found; the
        // other two kinds are told apart by 404 and 400.
        Assert.Equal(kind switch { Kind.Valid or Kind.Revoked => 200, Kind.Unknown => 404, _ => 400 }, response!.Status);
        Assert.Equal(texts.Language, await page.Locator("html").GetAttributeAsync("lang"));
        var answer = (await page.Locator(".answer").InnerTextAsync()).Trim();
        Assert.Equal(kind switch
        {
            Kind.Valid => texts.Valid,
            Kind.Revoked => string.Format(texts.RevokedOn, "2025-04-01"),
            Kind.Unknown => texts.Unknown,
            _ => texts.Mistyped,
        }, answer);
        // Counting first avoids a long wait: InnerTextAsync waits for its element and would time
        // out on pages that rightly have no details list.
        var details = await page.Locator("dl").CountAsync() == 1 ? await page.Locator("dl").InnerTextAsync() : "";
        if (kind is Kind.Valid or Kind.Revoked)
        {
            Assert.Contains(kind == Kind.Valid ? "Asha Devi" : "Meena Kumari", details);
            Assert.Contains("Jaipur", details);
            Assert.Contains("Rajasthan", details);
            Assert.Contains("2025-03-05", details);
            Assert.Contains("1, 2, 3, 4, 5", details);
            // The label is compared in the page's language, so a Hindi page with English labels
            // fails even though the values are the same in both.
            Assert.Contains(texts.Name, details);
        }
        else Assert.Empty(details);
        var html = await page.ContentAsync();
        Assert.DoesNotContain("<script", html, StringComparison.OrdinalIgnoreCase);
        // Neither player's phone number may appear anywhere in the markup, hidden parts included,
        // which is why the whole HTML is searched and not just the visible text.
        Assert.DoesNotContain("9876543210", html);
        Assert.DoesNotContain("9000000002", html);
    }

    [Fact]
    public async Task A_code_typed_into_the_form_is_checked_and_the_switch_turns_the_page_into_hindi_and_back()
    {
        var page = await Chromium.NewPageAsync();
        await page.GotoAsync(issued.Server.Address + "check");
        // The bare form must not show an answer before a code has been asked for.
        Assert.Equal(0, await page.Locator(".answer").CountAsync());

        // Typed as a person might copy it, in small letters with spaces for hyphens. Finding the
        // box by its label also proves that the label is tied to it.
        await page.GetByLabel(CheckTexts.English.CodeLabel).FillAsync(issued.Valid.ToLowerInvariant().Replace("-", " "));
        await page.GetByRole(AriaRole.Button, new() { Name = CheckTexts.English.CheckButton }).ClickAsync();
        Assert.Equal(CheckTexts.English.Valid, (await page.Locator(".answer").InnerTextAsync()).Trim());

        // The link has to carry the code along: the same answer must appear in Hindi without
        // typing the code again.
        await page.GetByRole(AriaRole.Link, new() { Name = CheckTexts.English.Switch }).ClickAsync();
        Assert.Equal("hi", await page.Locator("html").GetAttributeAsync("lang"));
        Assert.Equal(CheckTexts.Hindi.Valid, (await page.Locator(".answer").InnerTextAsync()).Trim());
        // The form keeps the language chosen.
        await page.GetByLabel(CheckTexts.Hindi.CodeLabel).FillAsync(issued.Revoked);
        await page.GetByRole(AriaRole.Button, new() { Name = CheckTexts.Hindi.CheckButton }).ClickAsync();
        Assert.Equal(string.Format(CheckTexts.Hindi.RevokedOn, "2025-04-01"), (await page.Locator(".answer").InnerTextAsync()).Trim());

        // Switching back must keep the revoked code just entered, not return to the valid one that
        // was checked first.
        await page.GetByRole(AriaRole.Link, new() { Name = CheckTexts.Hindi.Switch }).ClickAsync();
        Assert.Equal(string.Format(CheckTexts.English.RevokedOn, "2025-04-01"), (await page.Locator(".answer").InnerTextAsync()).Trim());
    }

    [Fact]
    public async Task The_qr_codes_address_shows_the_signature_valid_and_a_changed_name_is_refused()
    {
        var page = await Chromium.NewPageAsync();
        // The address names the public host, so only its path and query are kept. Its leading
        // slash is trimmed because the server's Address already ends in one.
        var local = new Uri(issued.ValidCheck).PathAndQuery;
        await page.GotoAsync(issued.Server.Address + local.TrimStart('/'));
        Assert.Equal(CheckTexts.English.Valid, (await page.Locator(".answer").InnerTextAsync()).Trim());
        Assert.Contains(CheckTexts.English.SignatureHeld, await page.Locator("main").InnerTextAsync());

        var response = await page.GotoAsync(issued.Server.Address + local.Replace("n=Asha+Devi", "n=Asha+Rani").TrimStart('/'));
        Assert.Equal(400, response!.Status);
        Assert.Equal(CheckTexts.English.SignatureInvalid, (await page.Locator(".answer").InnerTextAsync()).Trim());
        // Searching for "Asha" alone covers both the true name and the altered one, so a refused
        // address shows neither.
        Assert.DoesNotContain("Asha", await page.Locator("main").InnerTextAsync());
    }

    [Theory]
    [InlineData("en-IN")]
    [InlineData("hi-IN")]
    public async Task The_check_page_has_no_accessibility_faults_and_fits_a_phones_width(string locale)
    {
        var page = await Chromium.NewPageAsync(locale, script: true);
        // Three states of the page: the empty form, an answer with details and an error. A long
        // code or details list could overflow where the bare form fits.
        foreach (var path in new[] { "check", "check/" + issued.Valid, "check/" + Code(Kind.Mistyped) })
        {
            await page.GotoAsync(issued.Server.Address + path);
            Assert.Empty(await PageChecks.AccessibilityViolationsAsync(page));
            Assert.Equal(0, await PageChecks.SidewaysOverflowAsync(page));
        }
    }

    /// <summary>
    /// The unknown code is id 1 with its proper check character, so it is well formed, and randomly
    /// drawn ids will practically never hit it. The mistyped one alters only the check character of
    /// the valid code.
    /// </summary>
    private string Code(Kind kind) => kind switch
    {
        Kind.Valid => issued.Valid,
        Kind.Revoked => issued.Revoked,
        Kind.Unknown => "0000-0000-0000-11",
        _ => issued.Valid[..^1] + (issued.Valid[^1] == '0' ? '1' : '0'),
    };
}
