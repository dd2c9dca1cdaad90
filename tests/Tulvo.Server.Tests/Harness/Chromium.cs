using Microsoft.Playwright;
using Tulvo.BrowserTesting;

namespace Tulvo.Server.Tests.Harness;

/// <summary>
/// The shared system Chromium, for the pages anyone opens from a phone: one browser for the run, each page in a
/// context of its own with the browser's language, a phone's width and no script unless a test runs a checker (axe).
/// </summary>
public static class Chromium
{
    private static readonly Lazy<Task<SystemChromium>> Shared = new(SystemChromium.LaunchAsync);

    public static async Task<IPage> NewPageAsync(string locale = "en-IN", bool script = false)
    {
        var context = await (await Shared.Value).Browser.NewContextAsync(new()
        {
            Locale = locale, ViewportSize = new() { Width = 390, Height = 844 }, JavaScriptEnabled = script,
        });
        context.SetDefaultTimeout(90_000);
        context.SetDefaultNavigationTimeout(90_000);
        return await context.NewPageAsync();
    }
}
