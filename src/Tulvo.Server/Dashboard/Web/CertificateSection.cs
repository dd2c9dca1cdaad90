using Tulvo.Server.Certificates;
using Tulvo.Server.Dashboard.Accounts;

namespace Tulvo.Server.Dashboard.Web;

/// <summary>A revoke form sent back with what was wrong in it, and the reason as it was typed, so that nothing typed is lost.</summary>
public sealed record RevokeAttempt(string Reason, string Problem);

/// <summary>
/// A worker's certificate on their page: its code, date and state (valid, or revoked on a day and why) with a link to
/// its public check; and, for an administrator while it is valid, the form that revokes it. The form wants a reason
/// and a ticked confirmation, so that one click cannot withdraw a certificate.
/// </summary>
public static class CertificateSection
{
    public const string ReasonField = "reason", ConfirmField = "confirm", Confirmed = "yes";

    public static string RevokePath(long workerId) => $"/worker/{workerId}/revoke";

    public static void Write(Html body, HttpContext context, Texts texts, TrainerAccount account, long workerId, IssuedCertificate? certificate,
        RevokeAttempt? attempt)
    {
        body.Raw("<section class=\"certificate\">").Element("h2", texts["Certificate"]);
        if (certificate is null) body.Element("p", texts["No certificate issued yet."]);
        else
        {
            Facts(body, texts, certificate);
            if (account.IsAdmin && !certificate.Revoked) RevokeForm(body, context, texts, workerId, attempt);
        }
        body.Raw("</section>");
    }

    private static void Facts(Html body, Texts texts, IssuedCertificate certificate)
    {
        body.TableStart([texts["Code"], texts["Completed on"], texts["Status"]]);
        body.Raw("<tr>").Cell(certificate.Code).Cell(certificate.CompletedOn);
        if (certificate.Revoked) body.Cell(texts.Format("Revoked on {0}: {1}", CheckPage.Day(certificate.RevokedAt), certificate.RevokeReason ?? ""), "low");
        else body.Cell(texts["Valid"], "ok");
        body.Raw("</tr>").TableEnd();
        body.Raw("<p>").Link(CheckLink.PagePath(certificate.Code) + (texts.IsHindi ? "?lang=hi" : ""), texts["Open its public check"]).Raw("</p>");
    }

    private static void RevokeForm(Html body, HttpContext context, Texts texts, long workerId, RevokeAttempt? attempt)
    {
        body.Raw($"<form method=\"post\" action=\"{Html.Encode(Pages.Url(RevokePath(workerId), texts))}\" class=\"revoke\">")
            .Raw(Pages.AntiforgeryField(context))
            .Raw("<fieldset><legend>").Text(texts["Revoke this certificate"]).Raw("</legend>");
        if (attempt is not null) body.Raw("<p class=\"error\" role=\"alert\">").Text(attempt.Problem).Raw("</p>");
        body.Raw("<label>").Text(texts.Format("Reason (up to {0} characters; shown to administrators only)", RevokeReason.MaxLength))
            .Raw($"<textarea name=\"{ReasonField}\" required maxlength=\"{RevokeReason.MaxLength}\" rows=\"2\">").Text(attempt?.Reason ?? "").Raw("</textarea></label>")
            .Raw($"<label class=\"confirm\"><input type=\"checkbox\" name=\"{ConfirmField}\" value=\"{Confirmed}\" required>")
            .Text(texts["I am sure: from today its check says revoked, and it cannot be made valid again."]).Raw("</label>")
            .Raw("<button type=\"submit\">").Text(texts["Revoke"]).Raw("</button></fieldset></form>");
    }
}
