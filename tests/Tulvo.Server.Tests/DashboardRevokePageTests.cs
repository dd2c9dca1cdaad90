/*
 * Drives the revoke form on a worker's page in a real browser, as an administrator and as a
 * trainer. The administrator's test reads the page in two languages at two widths, checks print,
 * tries an incomplete form, sends a full one and follows the link to the public check. The
 * trainer's test finds no form, so it sends the post by hand, and then submits an administrator's
 * form stripped of its token. Both tests start by expecting the same worker's certificate to be
 * valid, so neither can run on data where it is already revoked.
 */
using Microsoft.Playwright;
using Tulvo.BrowserTesting;
using Tulvo.Server.Certificates;

namespace Tulvo.Server.Tests;

/// <summary>Revoking a certificate on the worker's page in a real browser: the administrator's form, and what a trainer sees.</summary>
public abstract partial class DashboardPageTests
{
    /// <summary>
    /// A phone number, which WorkerId turns into the id used in the page's address.
    /// </summary>
    private const string Certified = "9876543200";

    /// <summary>
    /// Without Exact, Playwright matches any button whose name contains the word, in any letter
    /// case.
    /// </summary>
    private static ILocator RevokeButton(IPage page, Words words) => page.GetByRole(AriaRole.Button, new() { Name = words.Revoke, Exact = true });

    /// <summary>
    /// The status is the third body cell of the first table, as Nth counts from zero. A column
    /// added before it would make the status checks read the wrong cell.
    /// </summary>
    private static async Task<string> StatusCell(IPage page) => (await page.Locator("table").First.Locator("tbody td").Nth(2).InnerTextAsync()).Trim();

    /// <summary>The few words of the worker page's certificate these tests look for, in one language.</summary>
    private sealed record Words(string Revoke, string Valid, string Legend)
    {
        public static readonly Words English = new("Revoke", "Valid", "Revoke this certificate");
        public static readonly Words Hindi = new("रद्द करें", "मान्य", "यह प्रमाणपत्र रद्द करें");
    }

    [Fact]
    public async Task An_administrator_revokes_a_certificate_with_a_reason_and_a_tick_and_its_public_check_then_says_revoked()
    {
        // The wide page carries the whole test; the 360 pixel one serves only the loop over
        // languages and widths.
        var page = await SignedInPage(1280, "admin");
        var phone = await SignedInPage(360, "admin");
        var worker = $"/dashboard/worker/{await WorkerId(Certified)}";
        foreach (var (query, words) in new[] { ("", Words.English), ("?lang=hi", Words.Hindi) })
            foreach (var browser in new[] { page, phone })
            {
                await browser.GotoAsync(worker + query);
                Assert.Equal(words.Valid, await StatusCell(browser));
                Assert.Equal(words.Legend, (await browser.Locator("legend").InnerTextAsync()).Trim());
                var violations = await PageChecks.AccessibilityViolationsAsync(browser);
                Assert.True(violations.Count == 0, worker + query + ": " + string.Join("; ", violations));
                // Zero or less means that nothing sticks out sideways. This is checked at 1280 as
                // well as at 360, and the message gives the address but not the width.
                Assert.True(await PageChecks.SidewaysOverflowAsync(browser) <= 0, $"{worker}{query} scrolls sideways on a phone");
            }

        // The loop ended on the Hindi address, so the page is opened again without the query to
        // get the English words used from here on.
        await page.GotoAsync(worker);
        if (Environment.GetEnvironmentVariable("TULVO_SCREENSHOTS") is { Length: > 0 } folder)
            await page.Locator("section.certificate").ScreenshotAsync(new() { Path = Path.Combine(folder, "dashboard-revoke.png") });
        // The code is the table's first cell; it is kept to recognise the address of the public
        // check later.
        var code = (await page.Locator("table").First.Locator("tbody td").First.InnerTextAsync()).Trim();
        // On paper the certificate's facts stay and the form goes, as every form of the dashboard does.
        await page.EmulateMediaAsync(new() { Media = Media.Print });
        Assert.True(await page.Locator("section.certificate table").IsVisibleAsync());
        Assert.False(await page.Locator("form.revoke").IsVisibleAsync());
        // Back to screen media, because Playwright will not click or fill a form that print hides.
        await page.EmulateMediaAsync(new() { Media = Media.Screen });
        // One click sends nothing: the browser holds the form back until it has the reason, then the tick.
        var form = page.Locator("form.revoke");
        // checkValidity asks the browser's own field rules without submitting. It is false with
        // both fields empty, still false with only the reason, and true once the box is ticked.
        Assert.False(await form.EvaluateAsync<bool>("form => form.checkValidity()"));
        await RevokeButton(page, Words.English).ClickAsync();
        await page.GetByLabel("Reason").FillAsync("issued in error");
        Assert.False(await form.EvaluateAsync<bool>("form => form.checkValidity()"));
        await RevokeButton(page, Words.English).ClickAsync();
        // A post that got through would have been refused at the /revoke address without a
        // redirect, so an unchanged address shows that neither click sent anything.
        Assert.EndsWith(worker, page.Url);
        Assert.Equal("Valid", await StatusCell(page));

        await page.GetByRole(AriaRole.Checkbox).CheckAsync();
        Assert.True(await form.EvaluateAsync<bool>("form => form.checkValidity()"));
        await RevokeButton(page, Words.English).ClickAsync();
        // The page comes back at the same address, without the form.
        await page.Locator("form.revoke").WaitForAsync(new() { State = WaitForSelectorState.Detached });
        var today = DateTimeOffset.UtcNow.ToString("yyyy-MM-dd");
        Assert.EndsWith(worker, page.Url);
        Assert.Equal($"Revoked on {today}: issued in error", await StatusCell(page));

        await page.GetByRole(AriaRole.Link, new() { Name = "Open its public check" }).ClickAsync();
        await PageArrival.WaitForAsync(page, "**/check/" + code);
        // The expected sentence comes from the server's own CheckTexts, whereas the dashboard's
        // wording is spelled out in this test and has to be changed here too.
        Assert.Equal(string.Format(CheckTexts.English.RevokedOn, today), (await page.Locator(".answer").InnerTextAsync()).Trim());

        await page.GotoAsync(worker + "?lang=hi");
        // The reason stays as the administrator typed it; only the words around it are translated,
        // and the date moves to the front.
        Assert.Equal($"{today} को रद्द किया गया: issued in error", await StatusCell(page));
        await page.GetByRole(AriaRole.Link, new() { Name = "इसकी सार्वजनिक जाँच खोलें" }).ClickAsync();
        // The link must carry the language along, or the check would open without lang=hi.
        await PageArrival.WaitForAsync(page, "**/check/" + code + "?lang=hi");
        Assert.Equal(string.Format(CheckTexts.Hindi.RevokedOn, today), (await page.Locator(".answer").InnerTextAsync()).Trim());
    }

    [Fact]
    public async Task A_trainer_sees_the_certificate_with_no_form_and_a_trainers_post_or_one_without_the_token_is_refused()
    {
        // No account is named here; the test relies on the default one being a trainer's.
        var trainer = await SignedInPage(1280);
        var worker = $"/dashboard/worker/{await WorkerId(Certified)}";
        await trainer.GotoAsync(worker);
        Assert.Equal("Valid", await StatusCell(trainer));
        Assert.Equal(0, await trainer.Locator("form.revoke").CountAsync());
        Assert.Equal(0, await RevokeButton(trainer, Words.English).CountAsync());
        // The trainer's own token, from their sign-out form: their role is what refuses them.
        var token = await trainer.Locator("input[name=form_token]").First.GetAttributeAsync("value");
        // The page's APIRequest shares its context's cookies, so the post carries the trainer's
        // session. MaxRedirects is 0 so that a redirect would show as itself and not as the status
        // of the page it leads to.
        var posted = await trainer.APIRequest.PostAsync(worker + "/revoke", new()
        {
            Form = trainer.APIRequest.CreateFormData().Set("form_token", token!).Set("reason", "issued in error").Set("confirm", "yes"),
            MaxRedirects = 0,
        });
        Assert.Equal(403, posted.Status);

        var admin = await SignedInPage(1280, "admin");
        await admin.GotoAsync(worker);
        // Taking only the token out of the live form leaves the rest an ordinary submission, so
        // the 400 can be put down to the missing token.
        await admin.Locator("form.revoke input[name=form_token]").EvaluateAsync("field => field.remove()");
        await admin.GetByLabel("Reason").FillAsync("issued in error");
        await admin.GetByRole(AriaRole.Checkbox).CheckAsync();
        // The wait begins before the click, so a fast response cannot be missed.
        var refused = await admin.RunAndWaitForResponseAsync(() => RevokeButton(admin, Words.English).ClickAsync(), r => r.Url.Contains("/revoke"));
        Assert.Equal(400, refused.Status);

        // A fresh load shows that neither refused post changed the certificate.
        await trainer.GotoAsync(worker);
        Assert.Equal("Valid", await StatusCell(trainer));
    }
}
