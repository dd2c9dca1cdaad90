using System.Net;
using System.Text.RegularExpressions;
using Tulvo.Server.Dashboard.Accounts;

namespace Tulvo.Server.Tests.Harness;

/// <summary>A page as a browser got it: the status, where it redirected and the text.</summary>
public sealed record Page(HttpStatusCode Status, string? Location, string Text, string? ContentType);

/// <summary>
/// A client of the dashboard that keeps its cookies and fills in its forms as a browser does, antiforgery token
/// included; it follows no redirect, so that tests see them.
/// </summary>
public sealed partial class DashboardBrowser : IDisposable
{
    private readonly HttpClient client;

    public CookieContainer Cookies { get; } = new();

    public DashboardBrowser(Uri address)
    {
        client = new HttpClient(new HttpClientHandler { CookieContainer = Cookies, AllowAutoRedirect = false }) { BaseAddress = address };
    }

    public async Task<Page> GetAsync(string path)
    {
        using var response = await client.GetAsync(path);
        return await Read(response);
    }

    /// <summary>Posts a form the way its page has it: the token of the page at <paramref name="formPage"/> unless told to leave it out.</summary>
    public async Task<Page> PostFormAsync(string formPage, string action, Dictionary<string, string> fields, bool withToken = true)
    {
        var page = await GetAsync(formPage);
        if (withToken) fields = new(fields) { ["form_token"] = Token(page.Text) };
        using var response = await client.PostAsync(action, new FormUrlEncodedContent(fields));
        return await Read(response);
    }

    public Task<Page> SignInAsync(string name, string password) =>
        PostFormAsync("/dashboard/signin", "/dashboard/signin", new() { ["name"] = name, ["password"] = password });

    public Task<Page> SignOutAsync() => PostFormAsync("/dashboard", "/dashboard/signout", []);

    public static string Token(string html) =>
        TokenPattern().Match(html) is { Success: true } match ? WebUtility.HtmlDecode(match.Groups[1].Value) : throw new InvalidOperationException("no form token on the page");

    private static async Task<Page> Read(HttpResponseMessage response) =>
        new(response.StatusCode, response.Headers.Location?.ToString(), await response.Content.ReadAsStringAsync(), response.Content.Headers.ContentType?.ToString());

    public void Dispose() => client.Dispose();

    /// <summary>Makes an account as the command line does, with the given password on standard input.</summary>
    public static async Task<(int Code, string Output, string Errors)> AddAccountAsync(string[] storeArgs, string password, params string[] command)
    {
        var output = new StringWriter();
        var errors = new StringWriter();
        var code = await AccountCommand.RunAsync([.. command, .. storeArgs], new StringReader(password), output, errors);
        return (code, output.ToString(), errors.ToString());
    }

    [GeneratedRegex("name=\"form_token\" value=\"([^\"]+)\"")]
    private static partial Regex TokenPattern();
}
