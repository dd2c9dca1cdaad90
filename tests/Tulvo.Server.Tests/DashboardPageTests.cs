/*
 * Drives the dashboard in Chromium to check what plain requests cannot: layout, accessibility,
 * dialogs, downloads and navigation by clicks. xUnit makes a new instance for each test and calls
 * InitializeAsync before it and DisposeAsync after it, so a test has its own browser, store and
 * server with the same workers in it. SignedInPage then gives a test a page that has passed the
 * sign-in form. The texts the tests look for come from the data posted in InitializeAsync, so the
 * two must be changed together.
 */
using System.Net;
using Microsoft.Playwright;
using Tulvo.BrowserTesting;
using Tulvo.Server.Tests.Harness;
using static Tulvo.Server.Tests.GameBodies;

namespace Tulvo.Server.Tests;

/// <summary>
/// The dashboard in a real browser, as a trainer uses it: signing in, every page in both languages (no accessibility
/// violation, no sideways scroll on a 360-pixel phone), the filters, a CSV download, a refused district and signing out.
/// With TULVO_SCREENSHOTS set to a folder, the pages' pictures for the README are saved there.
/// </summary>
public abstract partial class DashboardPageTests(Backend backend) : IAsyncLifetime
{
    private const string Password = "a long enough password";
    /// <summary>
    /// Set in InitializeAsync, which runs before any test body, hence the null! here.
    /// </summary>
    private SystemChromium chromium = null!;
    private TestServer server = null!;
    private string[] store = [];

    /// <summary>
    /// The order counts: the accounts go into the store before the server opens it, and the workers
    /// are posted once it answers.
    /// </summary>
    public async Task InitializeAsync()
    {
        chromium = await SystemChromium.LaunchAsync();
        store = backend.NewStoreArgs();
        Assert.Equal(0, (await DashboardBrowser.AddAccountAsync(store, Password, "add-trainer", "patna", "--districts", "Bihar/Patna")).Code);
        Assert.Equal(0, (await DashboardBrowser.AddAccountAsync(store, Password, "add-admin", "admin")).Code);
        server = await TestServer.StartAsync(store);
        // The second name checks that Devanagari survives the download. The third would open a
        // dialog if a page ran it as a script.
        var names = new[] { "Sunita Devi", "आशा कुमारी", "<script>alert(1)</script>", "Rekha", "Meena", "Pooja" };
        var english = new Dictionary<int, string> { [14] = "Check BP", [41] = "Eclampsia", [12] = "Take history" };
        // Six workers lose level 4 at their first attempt, which is above the five that the cases
        // page needs before it shows a level.
        for (var i = 0; i < names.Length; i++)
        {
            // Gives 9876543200 to 9876543205. The first of them is used again below for the
            // practice, the assessment and the certificate.
            var phone = $"98765432{i:D2}";
            await server.PostAsync("gamedata", Registration(phone, names[i]));
            await server.PostAsync("levelchoices", LevelChoices(names[i], phone, 4, "time_up", 10, true,
                [("investigation", 14, false, 20), ("investigation", 12, true, 30), ("diagnosis", 41, false, 60)], cards: english));
            // Workers 0, 2 and 4 win on a later try, so the list has both results for level 4. The
            // first attempts, and with them the shares on the cases page, stay as they were.
            if (i % 2 == 0)
                await server.PostAsync("levelchoices", LevelChoices(names[i], phone, 4, "success", 80, false, [("investigation", 12, true, 10), ("plan", 3, true, 50)]));
        }
        // The first worker's page also has a practice and an assessment, each in its own table.
        await server.PostAsync("levelchoices", Marked(LevelChoices(names[0], "9876543200", 4, "success", 30, false, [("diagnosis", 40, true, 20)]), "practice"));
        await server.PostAsync("levelchoices", Marked(LevelChoices(names[0], "9876543200", 4, "time_up", 5, false,
            [("investigation", 14, false, 20), ("diagnosis", 41, false, 60)], cards: english), "assessment"));
        // The one worker outside the trainer's district, there to be refused.
        await server.PostAsync("gamedata", Registration("9100000001", "Jaipur Worker", "Rajasthan", "Jaipur"));
        // The first worker completed every level group: their page shows their certificate.
        for (var group = 1; group <= Tulvo.Server.Certificates.CertificateIssuer.CertificateGroup; group++)
            await server.PostAsync("gamedata", GroupCompletion("9876543200", group, $"2025-03-0{group} 10:00:00"));
    }

    public async Task DisposeAsync()
    {
        await server.DisposeAsync();
        await chromium.DisposeAsync();
    }

    /// <summary>
    /// Each call opens a new browser context with its own cookies, so a wide and a narrow page can
    /// be signed in at the same time. It starts at /dashboard to check that a visitor without a
    /// session is sent to the form.
    /// </summary>
    private async Task<IPage> SignedInPage(int width, string account = "patna")
    {
        var context = await chromium.NewContextAsync(server.Address, width);
        var page = await context.NewPageAsync();
        await page.GotoAsync("/dashboard");
        Assert.Contains("/dashboard/signin", page.Url);
        await page.FillAsync("input[name=name]", account);
        await page.FillAsync("input[name=password]", Password);
        await page.ClickAsync("button[type=submit]");
        // The pattern has to end in /dashboard, so the sign-in page the click starts from does not
        // match it.
        await PageArrival.WaitForAsync(page, "**/dashboard");
        Assert.Equal("Districts", await page.InnerTextAsync("h1"));
        return page;
    }

    private async Task<long> WorkerId(string phone)
    {
        await using var db = backend.Connect(store);
        await db.OpenAsync();
        await using var command = db.CreateCommand();
        command.CommandText = $"SELECT id FROM players WHERE phone = '{phone}'";
        return Convert.ToInt64(await command.ExecuteScalarAsync());
    }

    /// <summary>
    /// Opens four pages in two languages at two widths, sixteen loads in all, and checks each for
    /// its status and accessibility. Sideways scroll is measured on the narrow page.
    /// </summary>
    [Fact]
    public async Task Every_page_in_both_languages_has_no_accessibility_violation_and_fits_a_phone()
    {
        var desk = await SignedInPage(1280);
        var phone = await SignedInPage(360);
        var worker = await WorkerId("9876543200");
        var own = await (await desk.GotoAsync($"/dashboard/worker/{worker}"))!.TextAsync();
        Assert.Contains("<h2>Assessment</h2>", own);
        Assert.Contains("investigation: Check BP; diagnosis: Eclampsia", own);
        string[] pages = ["/dashboard", "/dashboard/workers?state=Bihar&district=Patna", $"/dashboard/worker/{worker}", "/dashboard/cases"];
        // Runs parallel to pages: the picture of pages[i] is named after shots[i], so both lists
        // need the same order and length.
        string[] shots = ["districts", "workers", "worker", "cases"];
        var folder = Environment.GetEnvironmentVariable("TULVO_SCREENSHOTS");
        for (var i = 0; i < pages.Length; i++)
            foreach (var language in new[] { "", "lang=hi" })
            {
                // Joins the language with & when the address already has a query and with ? when
                // it has none, as in /dashboard?lang=hi.
                var address = pages[i] + (language.Length == 0 ? "" : (pages[i].Contains('?') ? "&" : "?") + language);
                foreach (var page in new[] { desk, phone })
                {
                    var response = await page.GotoAsync(address);
                    Assert.Equal(200, response!.Status);
                    var violations = await PageChecks.AccessibilityViolationsAsync(page);
                    // Names the address and the violations found, because one test covers all the
                    // pages.
                    Assert.True(violations.Count == 0, address + ": " + string.Join("; ", violations));
                }
                Assert.True(await PageChecks.SidewaysOverflowAsync(phone) <= 0, $"{address} scrolls sideways on a phone");
                // Pictures are taken when the variable names a folder, and of the English pages
                // alone, so the Hindi round does not overwrite them.
                if (folder is { Length: > 0 } && language.Length == 0)
                {
                    Directory.CreateDirectory(folder);
                    await desk.GotoAsync(address);
                    await desk.ScreenshotAsync(new() { Path = Path.Combine(folder, $"dashboard-{shots[i]}.png"), FullPage = true });
                }
            }
    }

    [Fact]
    public async Task A_trainer_filters_downloads_a_csv_is_refused_another_district_and_signs_out()
    {
        var page = await SignedInPage(1280);
        var dialogs = 0;
        // Attached before any page with the script name is opened, so no dialog is missed. It is
        // dismissed at once because an open dialog would block the page, and the count must still
        // be 0 at the end.
        page.Dialog += (_, dialog) => { dialogs++; _ = dialog.DismissAsync(); };

        await page.GetByRole(AriaRole.Link, new() { Name = "Patna", Exact = true }).ClickAsync();
        await PageArrival.WaitForAsync(page, new System.Text.RegularExpressions.Regex("/dashboard/workers[?]"));
        // InnerText gives the text as rendered, so finding the tags in it means they were shown as
        // characters and not taken as markup.
        Assert.Contains("<script>alert(1)</script>", await page.InnerTextAsync("table"));
        Assert.Contains("••••••", await page.InnerTextAsync("table"));
        await page.SelectOptionAsync("select[name=filter]", "stalled");
        await page.FillAsync("input[name=days]", "1");
        await page.ClickAsync("button:has-text('Show')");
        await PageArrival.WaitForAsync(page, "**filter=stalled**");
        Assert.Contains("filter=stalled", page.Url);
        var main = await page.InnerTextAsync("main");
        Assert.True(main.Contains("Stalled: no report for 1 days or more", StringComparison.Ordinal), main);

        // Opens the list again without the filter. The workers have just reported, so a download
        // of the stalled ones would lack the name looked for below.
        await page.GotoAsync("/dashboard/workers?state=Bihar&district=Patna");
        var download = await page.RunAndWaitForDownloadAsync(() => page.ClickAsync("text=Download CSV"));
        var bytes = await File.ReadAllBytesAsync((await download.PathAsync())!);
        // The byte-order mark makes spreadsheets read the Devanagari as UTF-8.
        Assert.Equal([0xEF, 0xBB, 0xBF], bytes[..3]);
        var csv = System.Text.Encoding.UTF8.GetString(bytes[3..]);
        Assert.StartsWith("Name,Phone,Last report", csv);
        Assert.Contains("आशा कुमारी", csv);

        await page.ClickAsync("a[lang=hi]");
        await PageArrival.WaitForAsync(page, "**lang=hi**");
        Assert.Contains("कार्यकर्ता", await page.InnerTextAsync("h1"));
        Assert.Contains("lang=hi", page.Url);

        var refused = await page.GotoAsync("/dashboard/workers?state=Rajasthan&district=Jaipur");
        Assert.Equal((int)HttpStatusCode.Forbidden, refused!.Status);
        // This worker exists, so the 403 is about the district and not about an unknown id.
        Assert.Equal((int)HttpStatusCode.Forbidden, (await page.GotoAsync($"/dashboard/worker/{await WorkerId("9100000001")}"))!.Status);

        // The address carries no lang, so the page is in English again after the Hindi one, and
        // the button can be found by its English text.
        await page.GotoAsync("/dashboard/cases");
        await page.SelectOptionAsync("select[name=place]", "Bihar/Patna");
        await page.ClickAsync("button:has-text('Show')");
        // The pattern stops at Bihar because a submitted form encodes the slash of Bihar/Patna.
        await PageArrival.WaitForAsync(page, "**place=Bihar**");
        Assert.Contains("Check BP: 100%", await page.InnerTextAsync("table"));

        await page.GotoAsync("/dashboard");
        await page.ClickAsync("button:has-text('Sign out')");
        await PageArrival.WaitForAsync(page, "**/signin**");
        Assert.Contains("/dashboard/signin", page.Url);
        // Asks for the dashboard once more, since landing on the sign-in page does not by itself
        // prove that the session has ended.
        await page.GotoAsync("/dashboard");
        Assert.Contains("/dashboard/signin", page.Url);
        Assert.Equal(0, dialogs);
    }
}

/// <summary>
/// As with the contract tests, a sealed class for each backend is what the test runner picks up.
/// </summary>
public sealed class SqliteDashboardPageTests() : DashboardPageTests(new SqliteBackend());

public sealed class PostgresDashboardPageTests() : DashboardPageTests(new PostgresBackend());
