using Tulvo.Server.Protocol;

namespace Tulvo.Server.Certificates;

/// <summary>
/// The public check of a certificate, open to anyone without signing in: /check (a form, or ?code=), /check/{code}
/// (what the QR code opens), as a page or, with "Accept: application/json", as JSON; and the public key that the QR
/// codes' signatures are checked with. Rate limited per client address, like the game's lookups.
/// </summary>
public static class CheckEndpoints
{
    public const string KeyPath = "/check/key.pem";
    public const string CheckLimit = "checks";

    public static void MapCertificateChecks(this WebApplication app, CertificateCheck check, CertificateSigner? signer)
    {
        app.MapGet(KeyPath, () => signer is null ? Results.NotFound() : Results.Text(signer.PublicKeyPem, "application/x-pem-file"));
        app.MapGet("/check", async (HttpContext context) =>
            context.Request.Query["code"] is [{ Length: > 0 } typed] ? await Answer(context, check, typed) : Page(context, null))
            .RequireRateLimiting(CheckLimit);
        app.MapGet("/check/{code}", (HttpContext context, string code) => Answer(context, check, code)).RequireRateLimiting(CheckLimit);
    }

    private static async Task<IResult> Answer(HttpContext context, CertificateCheck check, string typed)
    {
        var result = await check.RunAsync(typed, context.Request.Query, context.RequestAborted);
        return WantsJson(context.Request) ? Json(context, result) : Page(context, result);
    }

    private static bool WantsJson(HttpRequest request) =>
        request.GetTypedHeaders().Accept.Any(a => a.MediaType.Equals("application/json", StringComparison.OrdinalIgnoreCase));

    private static IResult Page(HttpContext context, CheckResult? result)
    {
        var headers = context.Response.Headers;
        headers.ContentSecurityPolicy = CheckPage.Security;
        headers.XContentTypeOptions = "nosniff";
        // A QR code's address carries the name: it goes to no other site.
        headers["Referrer-Policy"] = "no-referrer";
        headers.CacheControl = "no-store";
        headers.Vary = "Accept, Accept-Language";
        return Results.Content(CheckPage.Render(CheckTexts.For(context.Request), context.Request, result), "text/html; charset=utf-8",
            statusCode: result?.HttpStatus ?? StatusCodes.Status200OK);
    }

    private static IResult Json(HttpContext context, CheckResult result)
    {
        context.Response.Headers.CacheControl = "no-store";
        context.Response.Headers.Vary = "Accept, Accept-Language";
        return JsonReply.Write(w =>
        {
            w.WriteString("code", result.Code);
            w.WriteString("status", result.Name);
            if (result.RevokedAt is { } revoked) w.WriteString("revoked_on", CheckPage.Day(revoked));
            if (result.SignatureHeld is { } held) w.WriteString("signature", held ? "valid" : "invalid");
            if (result.Fields is not { } f) return;
            w.WriteString("full_name", f.FullName);
            w.WriteString("district", f.District);
            w.WriteString("state", f.State);
            w.WriteString("completed_on", f.CompletedOn);
            w.WriteStartArray("groups");
            foreach (var group in f.Groups) w.WriteNumberValue(group);
            w.WriteEndArray();
        }, result.HttpStatus);
    }
}
