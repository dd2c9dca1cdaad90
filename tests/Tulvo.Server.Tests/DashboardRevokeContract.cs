/*
 * Checks over plain HTTP who may revoke a certificate and what a revoke leaves behind. Certified
 * earns a worker a certificate through the game's own endpoint, RevokeForm builds the posted
 * fields, and CheckStatus reads the public check. The test is one sequence on one site: the
 * refused posts come first, since they rely on the certificate still being valid, then the
 * accepted revoke, then a repeat of it. The browser helper follows no redirect, so the redirects
 * themselves can be asserted.
 */
using System.Net;
using Tulvo.Server.Certificates;
using Tulvo.Server.Tests.Certificates;
using static Tulvo.Server.Tests.GameBodies;

namespace Tulvo.Server.Tests;

/// <summary>Revoking a worker's certificate from their dashboard page, as an administrator does and a trainer cannot.</summary>
public abstract partial class DashboardContract
{
    /// <summary>Registers a worker of Patna who completed every level group; the certificate code the last completion got.</summary>
    private static async Task<string> Certified(Site site, string phone, string name)
    {
        await site.Register(phone, name, Patna);
        // Each group below the last gets its own day in March; only the reply to the last
        // completion is read for the code. The stamp has room for a one-digit group only.
        for (var group = 1; group < CertificateIssuer.CertificateGroup; group++)
            await site.Server.PostAsync("gamedata", GroupCompletion(phone, group, $"2025-03-0{group} 10:00:00"));
        return (await site.Server.PostAsync("gamedata", GroupCompletion(phone, CertificateIssuer.CertificateGroup, "2025-03-05 04:00:00"))).Field("certificate_code");
    }

    private static async Task<string> CheckStatus(Site site, string code) =>
        (await CertificateContract.CheckAsync(site.Server, "/check/" + code)).Json.GetProperty("status").GetString()!;

    /// <summary>
    /// A null leaves the field out of the post, while an empty string sends it empty, so a missing
    /// field and a blank one are separate cases.
    /// </summary>
    private static Dictionary<string, string> RevokeForm(string? reason, string? confirm)
    {
        var fields = new Dictionary<string, string>();
        if (reason is not null) fields["reason"] = reason;
        if (confirm is not null) fields["confirm"] = confirm;
        return fields;
    }

    [Fact]
    public async Task Only_an_administrators_revoke_with_a_reason_and_the_confirmation_is_taken_and_the_first_revoke_stays()
    {
        await using var site = await StartAsync();
        var code = await Certified(site, "9000000001", "Asha Devi");
        // Rani completes no group and so holds no certificate; she serves the 404 case below.
        await site.Register("9000000002", "Rani", Patna);
        var (asha, rani) = (await WorkerId(site, "9000000001"), await WorkerId(site, "9000000002"));
        var page = $"/dashboard/worker/{asha}";
        var revoke = page + "/revoke";

        using var trainer = await site.SignedIn("patna");
        var seen = await trainer.GetAsync(page);
        Assert.Contains(code, seen.Text);
        Assert.Contains("Valid", seen.Text);
        Assert.DoesNotContain("/revoke", seen.Text);
        // The trainer's own token, from their page: the role is what refuses them.
        var byTrainer = await trainer.PostFormAsync(page, revoke, RevokeForm("issued in error", "yes"));
        Assert.Equal(HttpStatusCode.Forbidden, byTrainer.Status);
        Assert.Contains("Only an administrator can revoke a certificate.", byTrainer.Text);
        // This post has neither a session nor a token, yet it is sent to sign-in instead of
        // getting the 400 that a signed-in administrator without a token gets: the session is
        // judged first.
        using (var nobody = site.Browser())
            Assert.StartsWith("/dashboard/signin", (await nobody.PostFormAsync(page, revoke, RevokeForm("issued in error", "yes"), withToken: false)).Location);

        using var admin = await site.SignedIn("admin");
        Assert.Equal(HttpStatusCode.BadRequest, (await admin.PostFormAsync(page, revoke, RevokeForm("issued in error", "yes"), withToken: false)).Status);
        // The cases are fields missing, a reason that is empty, only spaces or one character too
        // long, and a box unticked or sent as "on", the value a browser gives a checkbox that
        // names none. Only "yes" confirms.
        foreach (var (reason, confirm) in new (string?, string?)[]
                 {
                     (null, null), ("", "yes"), ("   ", "yes"), (new string('x', RevokeReason.MaxLength + 1), "yes"),
                     ("issued in error", null), ("issued in error", "on"),
                 })
        {
            var refused = await admin.PostFormAsync(page, revoke, RevokeForm(reason, confirm));
            Assert.Equal(HttpStatusCode.BadRequest, refused.Status);
            Assert.Contains("Nothing was changed: give a reason of 1 to 500 characters and tick the box to confirm.", refused.Text);
            // What was typed is kept in the form.
            Assert.Contains($">{reason}</textarea>", refused.Text);
        }
        // The token comes from Asha's page and still serves for Rani's address, so the answer is
        // 404 for the missing certificate and not 400 for the token.
        Assert.Equal(HttpStatusCode.NotFound, (await admin.PostFormAsync(page, $"/dashboard/worker/{rani}/revoke", RevokeForm("issued in error", "yes"))).Status);
        Assert.Contains("No certificate issued yet.", (await admin.GetAsync($"/dashboard/worker/{rani}")).Text);
        Assert.Equal("valid", await CheckStatus(site, code));

        // The spaces around the reason must be trimmed before storing: the column is compared
        // below with the bare text.
        var revoked = await admin.PostFormAsync(page, revoke, RevokeForm("  issued in error  ", "yes"));
        Assert.Equal((HttpStatusCode.Redirect, page), (revoked.Status, revoked.Location));
        var today = DateTimeOffset.UtcNow.ToString("yyyy-MM-dd");
        var after = await admin.GetAsync(page);
        Assert.Contains($"Revoked on {today}: issued in error", after.Text);
        Assert.DoesNotContain("/revoke", after.Text);
        Assert.Equal("revoked", await CheckStatus(site, code));
        Assert.Contains(site.Server.Log, line => line.Contains($"Certificate {code} revoked from the dashboard by admin"));

        // A form sent again from a page opened before keeps the first date and reason.
        await Execute(site, "UPDATE certificates SET revoked_at = '2025-04-01T08:00:00.0000000+00:00'");
        // The page no longer has a revoke form, so the token comes from another form on it. The
        // answer is the same redirect as for a first revoke, which leaves the stored date and
        // reason to tell them apart; the date was moved first because both revokes would otherwise
        // fall on the same day.
        Assert.Equal(HttpStatusCode.Redirect, (await admin.PostFormAsync(page, revoke, RevokeForm("another reason", "yes"))).Status);
        Assert.Contains("Revoked on 2025-04-01: issued in error", (await admin.GetAsync(page)).Text);
        Assert.Equal("issued in error", await Run(site, "SELECT revoke_reason FROM certificates", scalar: true));
    }
}
