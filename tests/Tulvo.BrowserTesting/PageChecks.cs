using Deque.AxeCore.Playwright;
using Microsoft.Playwright;

namespace Tulvo.BrowserTesting;

/// <summary>What every page of a server must pass in the browser.</summary>
public static class PageChecks
{
    /// <summary>The axe rules' violations on the page, one line each (empty when there are none).</summary>
    public static async Task<IReadOnlyList<string>> AccessibilityViolationsAsync(IPage page)
    {
        var results = await page.RunAxe();
        return results.Violations.Select(v => $"{v.Id}: {v.Help} ({string.Join(", ", v.Nodes.Select(n => n.Target?.ToString()))})").ToList();
    }

    /// <summary>How many pixels the page is wider than its viewport: above 0 means it scrolls sideways.</summary>
    public static Task<int> SidewaysOverflowAsync(IPage page) =>
        page.EvaluateAsync<int>("() => document.documentElement.scrollWidth - document.documentElement.clientWidth");
}
