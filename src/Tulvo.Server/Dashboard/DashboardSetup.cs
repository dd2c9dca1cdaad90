/*
 * Sets up the dashboard in two steps: AddDashboard registers the services before the app is built,
 * and MapDashboard maps the pages on the built app. A page request passes the group's filter,
 * which sets the response headers, then Signed, which turns the cookie's name into an account read
 * from the store, then the page itself. The POST handlers check the form token before they act,
 * and SignIn issues the cookie. The name is the only claim put in it, so role and districts are
 * read afresh on each request.
 */
using System.Security.Claims;
using System.Threading.RateLimiting;
using Microsoft.AspNetCore.Antiforgery;
using Microsoft.AspNetCore.Authentication;
using Microsoft.AspNetCore.Authentication.Cookies;
using Microsoft.AspNetCore.RateLimiting;
using Tulvo.Server.Dashboard.Accounts;
using Tulvo.Server.Dashboard.Queries;
using Tulvo.Server.Dashboard.Web;
using Tulvo.Server.Storage;

namespace Tulvo.Server.Dashboard;

/// <summary>
/// The trainers' dashboard under /dashboard: server-rendered pages behind a cookie sign-in, every form with an
/// antiforgery token, sign-ins limited per client address. The game's endpoints are not touched by any of it.
/// </summary>
public static class DashboardSetup
{
    /// <summary>
    /// Joins the policy registered in AddDashboard to the sign-in POST that asks for it; the rate
    /// limiter middleware enforces it, so the app's pipeline must run that.
    /// </summary>
    public const string SignInLimit = "dashboard-sign-in";
    public const int SignInsPerMinute = 10;
    public const string CookieName = "tulvo_dashboard";

    public static void AddDashboard(this IServiceCollection services)
    {
        services.AddAuthentication(CookieAuthenticationDefaults.AuthenticationScheme).AddCookie(options =>
        {
            options.Cookie.Name = CookieName;
            options.Cookie.HttpOnly = true;
            options.Cookie.SecurePolicy = CookieSecurePolicy.SameAsRequest;
            // Strict keeps the cookie off requests begun at another site, so a link followed from
            // elsewhere arrives signed out and Signed redirects it.
            options.Cookie.SameSite = SameSiteMode.Strict;
            options.Cookie.Path = Layout.Root;
            options.ExpireTimeSpan = TimeSpan.FromHours(8);
            // A request made past half of the eight hours, for instance after five, renews the
            // cookie for eight more; an earlier one leaves it as it is.
            options.SlidingExpiration = true;
        });
        services.AddAntiforgery(options =>
        {
            options.Cookie.Name = "tulvo_dashboard_form";
            options.Cookie.Path = Layout.Root;
            options.Cookie.SameSite = SameSiteMode.Strict;
            options.Cookie.SecurePolicy = CookieSecurePolicy.SameAsRequest;
            options.FormFieldName = "form_token";
        });
        // Clients arriving from one address share its ten sign-ins a minute, and requests with no
        // address share one "unknown" window. With no queue, the eleventh is rejected at once
        // instead of waiting.
        services.AddOptions<RateLimiterOptions>().Configure(options => options.AddPolicy(SignInLimit, context =>
            RateLimitPartition.GetFixedWindowLimiter(context.Connection.RemoteIpAddress?.ToString() ?? "unknown",
                _ => new FixedWindowRateLimiterOptions { PermitLimit = SignInsPerMinute, Window = TimeSpan.FromMinutes(1), QueueLimit = 0 })));
    }

    /// <summary>
    /// Maps nothing for a store of another kind, since the accounts and queries need SqlGameStore.
    /// </summary>
    public static void MapDashboard(this WebApplication app, IGameStore store)
    {
        if (store is not SqlGameStore sql) return;
        var clock = app.Services.GetService<TimeProvider>() ?? TimeProvider.System;
        var accounts = new AccountStore(sql, clock);
        var queries = new DashboardQueries(sql);
        // Fills in context.User from the cookie, which Signed depends on.
        app.UseAuthentication();

        // The headers go on before the handler runs, because they can't be added once the response
        // has started.
        var pages = app.MapGroup(Layout.Root).AddEndpointFilter(async (invocation, next) =>
        {
            var headers = invocation.HttpContext.Response.Headers;
            // Nothing is allowed but styles and images from this host, so a script or an inline
            // style added to a page would not run or apply.
            headers.ContentSecurityPolicy = "default-src 'none'; style-src 'self'; img-src 'self'; form-action 'self'; frame-ancestors 'none'; base-uri 'none'";
            headers.XContentTypeOptions = "nosniff";
            headers.CacheControl = "no-store";
            headers["Referrer-Policy"] = "same-origin";
            return await next(invocation);
        });
        pages.MapGet("/style.css", () => Results.Text(Layout.Style, "text/css; charset=utf-8"));
        pages.MapGet("/signin", (HttpContext context) => SignInPage.Show(context, failed: false));
        // The explicit Func makes the returned IResult get written: a bare lambda would bind to
        // RequestDelegate, which drops the result.
        pages.MapPost("/signin", new Func<HttpContext, Task<IResult>>(context => SignIn(context, accounts))).RequireRateLimiting(SignInLimit);
        pages.MapPost("/signout", async (HttpContext context) =>
        {
            if (!await FormIsGenuine(context)) return BadForm(context);
            await context.SignOutAsync(CookieAuthenticationDefaults.AuthenticationScheme);
            return Results.Redirect(Pages.Url("/signin", Pages.Language(context)));
        });
        // Wraps a page in Signed. The routes carry no authorization policy, so a new page requires
        // a sign-in only if it goes through here or through Signed.
        Delegate Page(Func<HttpContext, TrainerAccount, Task<IResult>> page) =>
            new Func<HttpContext, Task<IResult>>(context => Signed(context, accounts, account => page(context, account)));
        pages.MapGet("", Page((context, account) => DistrictsPage.Show(context, account, queries, clock)));
        pages.MapGet("/workers", Page((context, account) => WorkersPage.Show(context, account, queries, clock)));
        pages.MapGet("/worker/{id:long}", (HttpContext context, long id) => Signed(context, accounts, account => WorkerPage.Show(context, account, queries, store, id)));
        pages.MapPost("/worker/{id:long}/revoke", (HttpContext context, long id) => Signed(context, accounts, async account =>
            await FormIsGenuine(context) ? await CertificateRevoking.Post(context, account, queries, store, id) : BadForm(context)));
        pages.MapGet("/cases", Page((context, account) => CasesPage.Show(context, account, queries, clock)));
    }

    /// <summary>Runs a page for the signed-in account; anyone else is sent to sign in.</summary>
    private static async Task<IResult> Signed(HttpContext context, AccountStore accounts, Func<TrainerAccount, Task<IResult>> page)
    {
        // No valid cookie gives a null name, and an account no longer in the store gives a null
        // account; both end at the sign-in page, even while the cookie is unexpired.
        var name = context.User.Identity is { IsAuthenticated: true } ? context.User.Identity.Name : null;
        var account = name is null ? null : await accounts.FindAsync(name, context.RequestAborted);
        if (account is null) return Results.Redirect(Pages.Url("/signin", Pages.Language(context)));
        return await page(account);
    }

    private static async Task<IResult> SignIn(HttpContext context, AccountStore accounts)
    {
        if (!await FormIsGenuine(context)) return BadForm(context);
        var form = await context.Request.ReadFormAsync(context.RequestAborted);
        var name = form["name"].ToString();
        var password = form["password"].ToString();
        // The checks run left to right, so a malformed name or an overlong password costs neither
        // a read nor a hash. Wrong, unknown and locked all show the same failed page.
        if (!AccountName.IsValid(name) || password.Length is 0 or > 1024
            || await accounts.SignInAsync(name, password, context.RequestAborted) != SignInResult.SignedIn)
            return SignInPage.Show(context, failed: true);
        // Passing an authentication type is what makes IsAuthenticated true, which Signed tests.
        var identity = new ClaimsIdentity([new Claim(ClaimTypes.Name, name)], CookieAuthenticationDefaults.AuthenticationScheme);
        await context.SignInAsync(CookieAuthenticationDefaults.AuthenticationScheme, new ClaimsPrincipal(identity));
        return Results.Redirect(Pages.Url("", Pages.Language(context)));
    }

    private static async Task<bool> FormIsGenuine(HttpContext context)
    {
        // Reading a form from a body of another content type throws, so such a request is turned
        // away first.
        if (!context.Request.HasFormContentType) return false;
        return await context.RequestServices.GetRequiredService<IAntiforgery>().IsRequestValidAsync(context);
    }

    private static IResult BadForm(HttpContext context) =>
        Results.Text("The form was not sent from this dashboard's page, or it is too old. Open the page again and resend it.",
            "text/plain; charset=utf-8", null, StatusCodes.Status400BadRequest);
}
