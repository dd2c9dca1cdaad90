using System.Text.RegularExpressions;
using Microsoft.Playwright;

namespace Tulvo.BrowserTesting;

/// <summary>
/// Waits for the page that a click or a form leads to. Playwright's own wait for the load event after such a
/// navigation was now and then never told of it by Debian's Chromium on a busy machine, though the page had come;
/// so the address is awaited as it is committed and the document is asked whether it has finished loading.
/// </summary>
public static class PageArrival
{
    public static async Task WaitForAsync(IPage page, string urlGlob)
    {
        await page.WaitForURLAsync(urlGlob, new() { WaitUntil = WaitUntilState.Commit });
        await Loaded(page);
    }

    public static async Task WaitForAsync(IPage page, Regex url)
    {
        await page.WaitForURLAsync(url, new() { WaitUntil = WaitUntilState.Commit });
        await Loaded(page);
    }

    private static Task Loaded(IPage page) => page.WaitForFunctionAsync("() => document.readyState === 'complete'");
}
