using Microsoft.Playwright;

namespace Tulvo.Server.Tests.Harness;

/// <summary>
/// One headless Chromium for the tests that open the server's pages as a person does: Debian's chromium, driven
/// through Playwright (no browser of Playwright's own is downloaded). Each test takes a page of its own context.
/// </summary>
public static class Chromium
{
    public const string ExecutablePath = "/usr/bin/chromium";

    private static readonly Lazy<Task<IBrowser>> Browser = new(async () =>
    {
        var playwright = await Playwright.CreateAsync();
        return await playwright.Chromium.LaunchAsync(new() { ExecutablePath = ExecutablePath, Headless = true });
    });

    /// <summary>
    /// A page in a fresh context, with the browser's language and a phone's width. Pages run no script of their own;
    /// a test that runs its own checker in the page (axe) asks for script.
    /// </summary>
    public static async Task<IPage> NewPageAsync(string locale = "en-IN", bool script = false)
    {
        var context = await (await Browser.Value).NewContextAsync(new()
        {
            Locale = locale, ViewportSize = new() { Width = 390, Height = 844 }, JavaScriptEnabled = script,
        });
        return await context.NewPageAsync();
    }
}
