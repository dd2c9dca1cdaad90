using Microsoft.Playwright;

namespace Tulvo.BrowserTesting;

/// <summary>
/// The system's Chromium (scripts/install-deps.sh installs Debian's package) driven by Playwright, headless; Playwright's
/// own browser downloads are never used. One browser for a test class; each test opens a context of its own.
/// </summary>
public sealed class SystemChromium : IAsyncDisposable
{
    public const string ExecutablePath = "/usr/bin/chromium";

    private readonly IPlaywright playwright;

    public IBrowser Browser { get; }

    private SystemChromium(IPlaywright playwright, IBrowser browser)
    {
        this.playwright = playwright;
        Browser = browser;
    }

    public static async Task<SystemChromium> LaunchAsync()
    {
        if (!File.Exists(ExecutablePath)) throw new InvalidOperationException($"{ExecutablePath} is missing: run scripts/install-deps.sh");
        var playwright = await Playwright.CreateAsync();
        // As root, Chromium runs only without its sandbox.
        var browser = await playwright.Chromium.LaunchAsync(new() { ExecutablePath = ExecutablePath, Headless = true, Args = ["--no-sandbox"] });
        return new SystemChromium(playwright, browser);
    }

    /// <summary>
    /// A fresh context (no cookies) of the given width, accepting downloads. Its waits are long: the test machines are
    /// shared and busy, and a wait only ends early when what it waits for comes.
    /// </summary>
    public async Task<IBrowserContext> NewContextAsync(Uri baseAddress, int width = 1280, int height = 900)
    {
        var context = await Browser.NewContextAsync(new() { BaseURL = baseAddress.ToString(), ViewportSize = new() { Width = width, Height = height }, AcceptDownloads = true });
        context.SetDefaultTimeout(90_000);
        context.SetDefaultNavigationTimeout(90_000);
        return context;
    }

    public async ValueTask DisposeAsync()
    {
        await Browser.DisposeAsync();
        playwright.Dispose();
    }
}
