using Tulvo.Server.Certificates;
using Tulvo.Server.Dashboard.Accounts;
using Tulvo.Server.Dashboard.Queries;

namespace Tulvo.Server.Dashboard.Web;

/// <summary>
/// The worker page's revoke form, sent (its antiforgery token checked already): taken from an administrator only, with
/// a reason and the confirmation, it withdraws the worker's certificate through the store's one revoke, as the revoke
/// command does; a certificate revoked already keeps its first date and reason.
/// </summary>
public static class CertificateRevoking
{
    public static async Task<IResult> Post(HttpContext context, TrainerAccount account, DashboardQueries queries, ICertificateStore certificates, long id)
    {
        if (!account.IsAdmin) return Refusal.AdminOnly(context, account);
        var texts = Pages.Language(context);
        var certificate = await certificates.CertificateOfPlayerAsync(id, context.RequestAborted);
        if (certificate is null) return Refusal.NotFound(context, account);
        var form = await context.Request.ReadFormAsync(context.RequestAborted);
        var typed = form[CertificateSection.ReasonField].ToString();
        if (RevokeReason.Read(typed) is not { } reason || form[CertificateSection.ConfirmField] != CertificateSection.Confirmed)
            return await WorkerPage.Show(context, account, queries, certificates, id, new RevokeAttempt(typed,
                texts.Format("Nothing was changed: give a reason of 1 to {0} characters and tick the box to confirm.", RevokeReason.MaxLength)));

        await certificates.RevokeCertificateAsync(certificate.Id, reason, context.RequestAborted);
        if (!certificate.Revoked)
            context.RequestServices.GetRequiredService<ILoggerFactory>().CreateLogger(typeof(CertificateRevoking))
                .LogInformation("Certificate {Code} revoked from the dashboard by {Account}", certificate.Code, account.Name);
        return Results.Redirect(Pages.Url("/worker/" + id, texts));
    }
}
