/*
 * Runs the trainers' dashboard against a started server and checks what its pages and CSV
 * downloads show. Each test first calls StartAsync for a store with two accounts, then fills it
 * through the Site helpers, which post to the server as the game does. It reads the result back
 * through a signed-in DashboardBrowser and, for tables, through Csv. WorkerId and Execute go past
 * the server, straight to the same store, to look up ids and to put times in the past. The tests
 * sit in an abstract class, and the two classes at the end run them once for each backend.
 */
using System.Net;
using Tulvo.Server.Tests.Harness;
using static Tulvo.Server.Tests.GameBodies;

namespace Tulvo.Server.Tests;

/// <summary>The trainers' dashboard against the real server on each storage backend, used as a trainer would.</summary>
public abstract partial class DashboardContract(Backend backend)
{
    private const string Password = "a long enough password";
    /// <summary>
    /// State and district joined by a slash, the form that --districts takes and that Register
    /// splits again.
    /// </summary>
    private const string Patna = "Bihar/Patna", Jaipur = "Rajasthan/Jaipur";

    /// <summary>
    /// Each entry holds a task, a card number, whether the choice was right and a number. The card
    /// number is also the key into the cards dictionary that gives a card its text.
    /// </summary>
    private static readonly (string, int, bool, int)[] Won = [("investigation", 12, true, 20), ("diagnosis", 40, true, 60), ("plan", 3, true, 90)];
    /// <summary>
    /// A lost play has one wrong and one right investigation, a wrong diagnosis and no plan. The
    /// cases test counts on exactly this mix, so a change here changes its percentages.
    /// </summary>
    private static readonly (string, int, bool, int)[] Lost = [("investigation", 14, false, 20), ("investigation", 12, true, 30), ("diagnosis", 41, false, 60)];

    /// <summary>
    /// Owns the running server and stops it when disposed. It keeps the store arguments as well, so
    /// that a test can connect to the database the server is using.
    /// </summary>
    private sealed class Site(TestServer server, string[] storeArgs) : IAsyncDisposable
    {
        public TestServer Server { get; } = server;
        public string[] StoreArgs { get; } = storeArgs;

        /// <summary>
        /// A new browser at each call, which lets one test hold a trainer and an administrator
        /// signed in side by side. The caller disposes it.
        /// </summary>
        public DashboardBrowser Browser() => new(Server.Address);

        /// <summary>
        /// A successful sign-in answers with a redirect and a refused one with 401, so the status
        /// check stops a test here instead of at a later page.
        /// </summary>
        public async Task<DashboardBrowser> SignedIn(string name)
        {
            var browser = Browser();
            Assert.Equal(HttpStatusCode.Redirect, (await browser.SignInAsync(name, Password)).Status);
            return browser;
        }

        /// <summary>
        /// The place must contain a slash: "Bihar/Patna" becomes state Bihar and district Patna,
        /// while a place without one fails on the missing second part.
        /// </summary>
        public async Task Register(string phone, string name, string place)
        {
            var (state, district) = (place.Split('/')[0], place.Split('/')[1]);
            Assert.Equal(HttpStatusCode.OK, (await Server.PostAsync("gamedata", Registration(phone, name, state, district))).Status);
        }

        /// <summary>
        /// The result decides three things together: the outcome, the score (80 for a win, 10 for a
        /// loss) and the default choices. The first flag is not worked out from earlier plays, so a
        /// caller that repeats a level has to pass false.
        /// </summary>
        public async Task Play(string phone, int level, bool won, bool first = true, string language = "English",
            IReadOnlyDictionary<int, string>? cards = null, (string, int, bool, int)[]? choices = null)
        {
            var body = LevelChoices("x", phone, level, won ? "success" : "time_up", won ? 80 : 10, first, choices ?? (won ? Won : Lost), language, cards);
            Assert.Equal(HttpStatusCode.OK, (await Server.PostAsync("levelchoices", body)).Status);
        }

        /// <summary>A practice or an assessment of a level, as the game uploads it beside the level plays.</summary>
        public async Task PlayMode(string mode, string phone, int level, bool right, (string, int, bool, int)[] choices,
            IReadOnlyDictionary<int, string>? cards = null, string? endedAt = null)
        {
            // Goes to the same endpoint as a level play and is told apart by the mode that Marked
            // adds. The score is 30 or 5, unlike the 80 and 10 of Play, so a practice that leaked
            // into the level figures would change them.
            var body = Marked(LevelChoices("x", phone, level, right ? "success" : "time_up", right ? 30 : 5, false, choices, cards: cards, endedAt: endedAt), mode);
            Assert.Equal(HttpStatusCode.OK, (await Server.PostAsync("levelchoices", body)).Status);
        }

        public async ValueTask DisposeAsync() => await Server.DisposeAsync();
    }

    /// <summary>A server with a trainer of Patna ("patna"), an administrator ("admin") and no workers yet.</summary>
    private async Task<Site> StartAsync()
    {
        // The account commands, the server and the Site share these arguments, which is what makes
        // them work on one store. The accounts are in place before the server starts, and a code
        // other than 0 stops the test.
        var args = backend.NewStoreArgs();
        Assert.Equal(0, (await DashboardBrowser.AddAccountAsync(args, Password, "add-trainer", "patna", "--districts", Patna)).Code);
        Assert.Equal(0, (await DashboardBrowser.AddAccountAsync(args, Password, "add-admin", "admin")).Code);
        return new Site(await TestServer.StartAsync(args), args);
    }

    /// <summary>
    /// One worker in each of two districts, with a trainer who has Patna alone. The pages must
    /// leave Jaipur out, and typing its address must not get round that.
    /// </summary>
    [Fact]
    public async Task A_trainer_sees_only_their_districts_and_is_refused_another_districts_pages_by_address()
    {
        await using var site = await StartAsync();
        await site.Register("9000000001", "Asha Patna", Patna);
        await site.Register("9000000002", "Rani Jaipur", Jaipur);
        await site.Play("9000000002", 3, won: true);
        using var trainer = await site.SignedIn("patna");

        var districts = await trainer.GetAsync("/dashboard");
        Assert.Contains("Patna", districts.Text);
        Assert.DoesNotContain("Jaipur", districts.Text);
        // In turn: the other district's workers, its cases, a district name that carries an
        // encoded quote and an SQL condition, and a state without a district. The last must be
        // refused too, not read as the whole state.
        foreach (var forged in new[] { "/dashboard/workers?state=Rajasthan&district=Jaipur", "/dashboard/cases?state=Rajasthan&district=Jaipur",
                     "/dashboard/workers?state=Bihar&district=Patna%27%20OR%20%271%27%3D%271", "/dashboard/workers?state=Bihar" })
            Assert.Equal(HttpStatusCode.Forbidden, (await trainer.GetAsync(forged)).Status);
        // The id comes from the store because the trainer's own pages never list this worker.
        var jaipurWorker = await WorkerId(site, "9000000002");
        var refused = await trainer.GetAsync($"/dashboard/worker/{jaipurWorker}");
        Assert.Equal(HttpStatusCode.Forbidden, refused.Status);
        Assert.DoesNotContain("Rani", refused.Text);
        // An id that stands for no worker gets the same 403 as a worker of another district, so
        // the status does not tell a trainer which ids exist.
        Assert.Equal(HttpStatusCode.Forbidden, (await trainer.GetAsync("/dashboard/worker/999999")).Status);

        // The administrator opens the very address the trainer was refused, which shows that the
        // refusal depends on the account and not on a broken page.
        using var admin = await site.SignedIn("admin");
        var everything = await admin.GetAsync("/dashboard");
        Assert.Contains("Patna", everything.Text);
        Assert.Contains("Jaipur", everything.Text);
        Assert.Equal(HttpStatusCode.OK, (await admin.GetAsync($"/dashboard/worker/{jaipurWorker}")).Status);
    }

    /// <summary>
    /// Recomputes figures of the overview's Patna row from the rows of the workers download, so the
    /// two pages cannot drift apart unnoticed. Fixed numbers beside the comparisons catch the case
    /// where both are wrong in the same way.
    /// </summary>
    [Fact]
    public async Task The_overview_and_the_workers_page_give_the_same_counts()
    {
        await using var site = await StartAsync();
        for (var i = 1; i <= 6; i++) await site.Register($"900000000{i}", $"Worker {i}", Patna);
        // A worker outside Patna, with a win of their own below, who must not add to any Patna
        // figure.
        await site.Register("9100000001", "Elsewhere", Jaipur);
        await site.Play("9000000001", 1, won: true);
        await site.Play("9000000001", 2, won: true);
        // Worker 2 never wins and so stays out of the median score below. Their 10 points would
        // pull it from 120 down to 80.
        await site.Play("9000000002", 1, won: false);
        await site.Play("9000000003", 1, won: true);
        await site.Play("9100000001", 1, won: true);
        // One worker cleared every level; one last played long ago.
        for (var level = 1; level <= 30; level++) await site.Play("9000000004", level, won: true);
        await site.Play("9000000005", 1, won: true);
        // Must come after the play, whose time it overwrites. Worker 5 then counts as stalled but
        // still as someone who cleared a level.
        await Execute(site, "UPDATE worker_totals SET last_at = '2001-01-01T00:00:00Z' WHERE phone = '9000000005'");

        using var trainer = await site.SignedIn("admin");
        var overview = Csv((await trainer.GetAsync("/dashboard?format=csv")).Text);
        // The administrator's overview covers both districts, so the row is picked by its district
        // column. Single also fails if Patna is listed twice.
        var patna = overview.Single(r => r[1] == "Patna");
        var workers = Csv((await trainer.GetAsync("/dashboard/workers?state=Bihar&district=Patna&format=csv")).Text);
        var rows = workers.Skip(1).ToList();

        Assert.Equal(6, int.Parse(patna[2]));
        Assert.Equal(rows.Count, int.Parse(patna[2]));
        // The dates begin with the year, so comparing them as text puts them in time order.
        // "never" has to be ruled out first, because it sorts after "2002". Workers 1 to 4 remain:
        // worker 5 is back in 2001 and worker 6 has no report.
        Assert.Equal(rows.Count(r => r[2] != "never" && string.CompareOrdinal(r[2], "2002") > 0), int.Parse(patna[3]));
        Assert.Equal(rows.Sum(r => int.Parse(r[3])), int.Parse(patna[4]));
        Assert.Equal(2 + 1 + 30 + 1, int.Parse(patna[4]));
        Assert.Equal(rows.Count(r => r[4] == "yes"), int.Parse(patna[5]));
        // Worker 4, who won levels 1 to 30, is the one worker with "yes" in this column.
        Assert.Equal("1", patna[5]);
        // Scores of the workers who cleared a level: 80, 160, 80, 2400 → median 120.
        Assert.Equal("120", patna[6]);
        // The wins in Patna: 2 by worker 1, 1 by worker 3, 30 by worker 4 and 1 by worker 5.
        // Worker 2's loss adds nothing.
        Assert.Equal("34", patna[7]);

        var stalled = Csv((await trainer.GetAsync("/dashboard/workers?state=Bihar&district=Patna&filter=stalled&format=csv")).Text).Skip(1).ToList();
        // Worker 5 last played long ago, workers 6 never.
        Assert.Equal(["Worker 5", "Worker 6"], stalled.Select(r => r[0]).Order());
    }

    /// <summary>
    /// Three workers stand on either side of the rule: three losses, three losses followed by a
    /// win, and two losses. All are on level 5, since losses are counted level by level.
    /// </summary>
    [Fact]
    public async Task Stuck_workers_are_those_with_three_critical_ends_on_one_level_without_a_win()
    {
        await using var site = await StartAsync();
        await site.Register("9000000001", "Stuck One", Patna);
        await site.Register("9000000002", "Won Later", Patna);
        await site.Register("9000000003", "Two Tries", Patna);
        for (var i = 0; i < 3; i++) await site.Play("9000000001", 5, won: false, first: i == 0);
        for (var i = 0; i < 3; i++) await site.Play("9000000002", 5, won: false, first: i == 0);
        // The win comes after three losses, so it has to take the worker off the list although the
        // losses stay in the store.
        await site.Play("9000000002", 5, won: true, first: false);
        for (var i = 0; i < 2; i++) await site.Play("9000000003", 5, won: false, first: i == 0);
        using var trainer = await site.SignedIn("patna");

        var stuck = await trainer.GetAsync("/dashboard/workers?state=Bihar&district=Patna&filter=stuck");
        Assert.Contains("Stuck One", stuck.Text);
        Assert.DoesNotContain("Won Later", stuck.Text);
        Assert.DoesNotContain("Two Tries", stuck.Text);
        Assert.Contains("3 or more critical ends on one level without winning it", stuck.Text);
        // The stuck parameter replaces the default of 3. With 2, the worker with two losses now
        // qualifies.
        var two = await trainer.GetAsync("/dashboard/workers?state=Bihar&district=Patna&filter=stuck&stuck=2");
        Assert.Contains("Two Tries", two.Text);
    }

    /// <summary>
    /// The list shows a phone by its last four digits and the worker's page shows it whole. The two
    /// plays of level 7 name different cards, so the text on the page tells which play it was taken
    /// from.
    /// </summary>
    [Fact]
    public async Task Phones_are_masked_except_on_the_workers_own_page_which_shows_the_latest_choices()
    {
        await using var site = await StartAsync();
        await site.Register("9876543210", "Asha", Patna);
        await site.Play("9876543210", 7, won: false, cards: new Dictionary<int, string> { [14] = "Check BP", [41] = "Eclampsia" });
        await site.Play("9876543210", 7, won: true, first: false, cards: new Dictionary<int, string> { [12] = "Take history" });
        using var trainer = await site.SignedIn("patna");

        var workers = await trainer.GetAsync("/dashboard/workers?state=Bihar&district=Patna");
        Assert.DoesNotContain("9876543210", workers.Text);
        Assert.Contains("••••••3210", workers.Text);
        // Level 7, won, 80 points: the later win stands in the list, not the loss with 10 points
        // before it.
        Assert.Contains("7✓80", workers.Text);
        var own = await trainer.GetAsync($"/dashboard/worker/{await WorkerId(site, "9876543210")}");
        Assert.Contains("9876543210", own.Text);
        // The latest play of level 7 is the win: its cards, not those of the loss before it.
        Assert.Contains("Take history", own.Text);
        Assert.DoesNotContain("Check BP", own.Text);
    }

    /// <summary>
    /// Five workers lose level 4 at the first attempt, just enough for its figures to be shown,
    /// while level 9 has one worker and stays hidden. Removing a worker from the loop would hide
    /// level 4 as well.
    /// </summary>
    [Fact]
    public async Task Cases_show_wrong_cards_by_share_of_first_attempts_and_hide_tasks_under_five_workers()
    {
        await using var site = await StartAsync();
        var hindi = new Dictionary<int, string> { [14] = "रक्तचाप जाँचें", [41] = "एक्लम्पसिया" };
        var english = new Dictionary<int, string> { [14] = "Check BP", [41] = "Eclampsia" };
        for (var i = 1; i <= 5; i++)
        {
            await site.Register($"900000000{i}", $"W{i}", Patna);
            await site.Play($"900000000{i}", 4, won: false, cards: english);
            // Later tries do not count for the case.
            await site.Play($"900000000{i}", 4, won: false, first: false, choices: [("investigation", 99, false, 5)]);
        }
        // Sends the Hindi texts of the same card numbers. As it is not a first attempt it leaves
        // the shares alone, but without it the Hindi page would have no Hindi text for these
        // cards.
        await site.Play("9000000001", 4, won: false, first: false, language: "Hindi", cards: hindi);
        await site.Play("9000000001", 9, won: true);
        using var trainer = await site.SignedIn("patna");

        var cases = await trainer.GetAsync("/dashboard/cases");
        // All five first attempts chose the wrong card 14, so its share is 5 of 5.
        Assert.Contains("Check BP: 100%", cases.Text);
        Assert.Contains("Eclampsia: 100%", cases.Text);
        // Card 99 occurs in later tries alone and is never given a text, so the check looks for
        // its number.
        Assert.DoesNotContain("#99", cases.Text);
        // Each first attempt has two investigation choices, card 14 wrong and card 12 right: 5
        // right out of 10.
        Assert.Contains("50% (5/10)", cases.Text);
        // The lost plays end at the diagnosis, so nobody has made a plan choice on level 4.
        Assert.Contains("not reached", cases.Text);
        Assert.Contains("fewer than 5 workers: not shown", cases.Text);
        var inHindi = await trainer.GetAsync("/dashboard/cases?lang=hi");
        Assert.Contains("रक्तचाप जाँचें: 100%", inHindi.Text);
        Assert.Contains("नहीं पहुँचे", inHindi.Text);
        Assert.Contains("lang=\"hi\"", inHindi.Text);
        // A period before any play has nothing.
        Assert.DoesNotContain("Check BP", (await trainer.GetAsync("/dashboard/cases?from=2001-01&to=2001-12")).Text);
    }

    /// <summary>
    /// A loss, a win and a practice are stored under the old number before the change. Afterwards
    /// the list, the worker's page and the practice table are read through the new number and must
    /// still have them.
    /// </summary>
    [Fact]
    public async Task A_phone_change_keeps_the_workers_history_on_the_dashboard()
    {
        await using var site = await StartAsync();
        await site.Register("9000000001", "Asha Devi", Patna);
        await site.Play("9000000001", 3, won: false);
        await site.Play("9000000001", 30, won: true);
        await site.PlayMode("practice", "9000000001", 3, right: true, [("plan", 3, true, 9)], endedAt: "2025-03-09 08:00:00");
        Assert.Equal(HttpStatusCode.OK, (await site.Server.PostAsync("updatephonenumber", PhoneChange("Asha Devi", "9000000002", "Asha Devi"))).Status);
        using var trainer = await site.SignedIn("patna");

        var workers = Csv((await trainer.GetAsync("/dashboard/workers?state=Bihar&district=Patna&format=csv")).Text);
        var asha = Assert.Single(workers.Skip(1));
        Assert.Equal(("••••••0002", "2"), (asha[1], asha[3]));
        // Six columns come before the levels, so level n is at index 6 + n - 1: level 3 at 8 and
        // level 30 at 35. Level 3 stays lost although its practice went right.
        Assert.Equal(["✗", "80"], new[] { asha[6 + 3 - 1], asha[6 + 30 - 1] });
        var page = await trainer.GetAsync($"/dashboard/worker/{await WorkerId(site, "9000000002")}");
        Assert.Contains("Level 30", page.Text);
        var practice = Csv((await trainer.GetAsync($"/dashboard/worker/{await WorkerId(site, "9000000002")}?format=csv&table=practice")).Text);
        // One plan practice on level 3, one of it right, with the date part of the time it ended.
        Assert.Equal([["3", "plan", "1", "1", "2025-03-09"]], practice.Skip(1));
    }

    /// <summary>
    /// The worker's name and a card text both carry markup. The HTML pages must show it escaped,
    /// while the download, which is not HTML, must keep the name as it was typed.
    /// </summary>
    [Fact]
    public async Task Names_with_markup_and_sql_are_shown_as_text_everywhere()
    {
        await using var site = await StartAsync();
        // Has no comma, double quote or line break, so quoting in the CSV cannot alter it and the
        // download can be searched for the whole name.
        const string name = "<script>alert(1)</script>' OR '1'='1";
        await site.Register("9000000001", name, Patna);
        await site.Play("9000000001", 2, won: true, cards: new Dictionary<int, string> { [12] = "<b>card</b>" });
        using var trainer = await site.SignedIn("patna");

        foreach (var path in new[] { "/dashboard/workers?state=Bihar&district=Patna", $"/dashboard/worker/{await WorkerId(site, "9000000001")}" })
        {
            var page = await trainer.GetAsync(path);
            Assert.Equal(HttpStatusCode.OK, page.Status);
            Assert.DoesNotContain("<script>", page.Text);
            Assert.DoesNotContain("<b>card</b>", page.Text);
            Assert.Contains("&lt;script&gt;", page.Text);
        }
        var csv = await trainer.GetAsync("/dashboard/workers?state=Bihar&district=Patna&format=csv");
        Assert.StartsWith("text/csv", csv.ContentType);
        Assert.Contains(name, csv.Text);
        // A huge or broken page number shows the last page.
        foreach (var page in new[] { "99999999999999", "-1", "abc" })
            Assert.Equal(HttpStatusCode.OK, (await trainer.GetAsync("/dashboard/workers?state=Bihar&district=Patna&page=" + page)).Status);
    }

    /// <summary>
    /// Walks one browser through the whole life of a session, and the order matters: each step
    /// relies on the state the one before it left. It posts the sign-in form eight times, which
    /// stays below the ten tries that the limit test further down expects to get through.
    /// </summary>
    [Fact]
    public async Task Sign_in_needs_the_forms_token_a_right_password_and_locks_after_repeated_failures()
    {
        await using var site = await StartAsync();
        using var browser = site.Browser();
        var anonymous = await browser.GetAsync("/dashboard");
        Assert.Equal(HttpStatusCode.Redirect, anonymous.Status);
        Assert.StartsWith("/dashboard/signin", anonymous.Location);

        // Name and password are right here, so the 400 can come from the missing token alone. The
        // next request shows that no session was started either.
        var tokenless = await browser.PostFormAsync("/dashboard/signin", "/dashboard/signin", new() { ["name"] = "patna", ["password"] = Password }, withToken: false);
        Assert.Equal(HttpStatusCode.BadRequest, tokenless.Status);
        Assert.Equal(HttpStatusCode.Redirect, (await browser.GetAsync("/dashboard")).Status);

        // Five failures in a row lock the account, and each still answers a plain 401. The sixth
        // try, with the right password, is the first to meet the lock.
        for (var i = 0; i < 5; i++) Assert.Equal(HttpStatusCode.Unauthorized, (await browser.SignInAsync("patna", "wrong password " + i)).Status);
        // Locked: even the right password is refused for now, and the page does not say which.
        var locked = await browser.SignInAsync("patna", Password);
        Assert.Equal(HttpStatusCode.Unauthorized, locked.Status);
        Assert.Contains("locked for a while", locked.Text);
        Assert.DoesNotContain(Password, locked.Text);
        // Moves the end of the lock into the past instead of waiting for it. Without a WHERE it
        // applies to every row of trainers.
        await Execute(site, "UPDATE trainers SET locked_until = '2001-01-01T00:00:00Z'");
        var signedIn = await browser.SignInAsync("patna", Password);
        Assert.Equal(HttpStatusCode.Redirect, signedIn.Status);
        Assert.Equal(HttpStatusCode.OK, (await browser.GetAsync("/dashboard")).Status);

        var cookie = browser.Cookies.GetAllCookies().Single(c => c.Name == "tulvo_dashboard");
        // HttpOnly keeps the cookie from scripts in the page, and the path keeps the browser from
        // sending it to addresses outside the dashboard, such as those the game posts to.
        Assert.True(cookie.HttpOnly);
        Assert.Equal("/dashboard", cookie.Path);
        // Signing out needs the token too. This is tried before the real sign-out, while there is
        // still a session that it could end.
        Assert.Equal(HttpStatusCode.BadRequest, (await browser.PostFormAsync("/dashboard", "/dashboard/signout", [], withToken: false)).Status);
        Assert.Equal(HttpStatusCode.Redirect, (await browser.SignOutAsync()).Status);
        Assert.Equal(HttpStatusCode.Redirect, (await browser.GetAsync("/dashboard")).Status);
    }

    [Fact]
    public async Task A_tampered_cookie_signs_nobody_in()
    {
        await using var site = await StartAsync();
        using var browser = await site.SignedIn("patna");
        var cookie = browser.Cookies.GetAllCookies().Single(c => c.Name == "tulvo_dashboard");
        // Swaps the last four characters for AAAA, or for BBBB when they already are AAAA, so the
        // value is sure to change. The cookie is edited in place and goes out with the next
        // request.
        cookie.Value = cookie.Value[..^4] + (cookie.Value[^4..] == "AAAA" ? "BBBB" : "AAAA");

        Assert.Equal(HttpStatusCode.Redirect, (await browser.GetAsync("/dashboard")).Status);
    }

    /// <summary>
    /// Twelve quick tries for a name without an account, so no account lock plays a part. The first
    /// ten get 401 and the twelfth 429; the eleventh is not checked.
    /// </summary>
    [Fact]
    public async Task Sign_ins_from_one_address_are_limited_per_minute()
    {
        await using var site = await StartAsync();
        using var browser = site.Browser();
        var statuses = new List<HttpStatusCode>();
        for (var i = 0; i < 12; i++) statuses.Add((await browser.SignInAsync("nobody", "x")).Status);

        Assert.Equal(HttpStatusCode.TooManyRequests, statuses[^1]);
        Assert.All(statuses.Take(10), s => Assert.Equal(HttpStatusCode.Unauthorized, s));
    }

    /// <summary>
    /// Takes a snapshot of the figures, uploads three practices and an assessment, and takes it
    /// again. The two must be equal, and the new uploads may show in their own tables and the
    /// overview's last column.
    /// </summary>
    [Fact]
    public async Task Practice_and_assessment_show_on_the_workers_page_apart_and_leave_every_count_as_it_was()
    {
        await using var site = await StartAsync();
        await site.Register("9000000001", "Asha", Patna);
        await site.Register("9000000002", "Rani", Jaipur);
        await site.Play("9000000001", 7, won: true);
        await site.Play("9000000001", 3, won: false);
        await site.Play("9000000002", 7, won: true);
        var asha = await WorkerId(site, "9000000001");
        using var admin = await site.SignedIn("admin");
        string[] pages = ["/dashboard/workers?state=Bihar&district=Patna&format=csv", "/dashboard/workers?state=Bihar&district=Patna",
            "/dashboard/cases?format=csv", "/dashboard/cases", $"/dashboard/worker/{asha}?format=csv"];
        // The sign-out form's token is new on every page.
        static string Figures(string page) => System.Text.RegularExpressions.Regex.Replace(page, "<form method=\"post\".*?</form>", "");
        // Returns seven texts: the five pages, the overview and the worker's page. Task.WhenAll
        // gives its results in the order of pages and not of arrival, so two snapshots can be
        // compared item by item.
        async Task<List<string>> AllFigures() =>
        [
            .. (await Task.WhenAll(pages.Select(async p => Figures((await admin.GetAsync(p)).Text)))),
            // The overview without its practice column, and the worker's page down to its practice.
            string.Join("\n", Csv((await admin.GetAsync("/dashboard?format=csv")).Text).Select(r => string.Join(",", r[..^1]))),
            Figures((await admin.GetAsync($"/dashboard/worker/{asha}")).Text).Split("<h2>Practice</h2>")[0],
        ];
        var before = await AllFigures();

        // Two practices of diagnosis on level 7, one wrong and one right, and one of investigation
        // on level 3. The practice table joins them into one row for each level and task.
        await site.PlayMode("practice", "9000000001", 7, right: false, [("diagnosis", 41, false, 30)], endedAt: "2025-03-10 09:00:00");
        await site.PlayMode("practice", "9000000001", 7, right: true, [("diagnosis", 40, true, 20)], endedAt: "2025-03-13 09:00:00");
        await site.PlayMode("practice", "9000000001", 3, right: true, [("investigation", 12, true, 15)], endedAt: "2025-03-11 09:00:00");
        // Two wrong choices and one right one. The assessment table below lists the wrong cards 15
        // and 42 and leaves out card 16.
        await site.PlayMode("assessment", "9000000001", 7, right: false, [("investigation", 15, false, 20), ("investigation", 16, true, 30), ("diagnosis", 42, false, 60)],
            cards: new Dictionary<int, string> { [15] = "Check BP", [42] = "Eclampsia", [16] = "Take history" }, endedAt: "2025-03-14 10:00:00");

        Assert.Equal(before, await AllFigures());
        var overview = Csv((await admin.GetAsync("/dashboard?format=csv")).Text);
        Assert.Equal("Workers who practised in the last 30 days", overview[0][^1]);
        // The column counts workers, not practices: the three practices by one worker in Patna
        // make 1.
        Assert.Equal([("Jaipur", "0"), ("Patna", "1")], overview.Skip(1).Select(r => (r[1], r[^1])).Order());

        var practice = Csv((await admin.GetAsync($"/dashboard/worker/{asha}?format=csv&table=practice")).Text);
        Assert.Equal(["Level", "Task", "Practices", "Right", "Last practice"], practice[0]);
        Assert.Equal([["3", "investigation", "1", "1", "2025-03-11"], ["7", "diagnosis", "2", "1", "2025-03-13"]], practice.Skip(1));
        var assessment = Csv((await admin.GetAsync($"/dashboard/worker/{asha}?format=csv&table=assessment")).Text);
        Assert.Equal([["2025-03-14", "7", "no", "5", "investigation: Check BP; diagnosis: Eclampsia"]], assessment.Skip(1));

        var page = await admin.GetAsync($"/dashboard/worker/{asha}");
        Assert.Contains("<h2>Assessment</h2>", page.Text);
        Assert.Contains("investigation: Check BP; diagnosis: Eclampsia", page.Text);
        var inHindi = await admin.GetAsync($"/dashboard/worker/{asha}?lang=hi");
        Assert.Contains("<h2>अभ्यास</h2>", inHindi.Text);
        Assert.Contains("<h2>मूल्यांकन</h2>", inHindi.Text);
        // The task name is translated, but the card keeps its English text because no Hindi text
        // was uploaded for it.
        Assert.Contains("जाँच: Check BP", inHindi.Text);
        var rani = await admin.GetAsync($"/dashboard/worker/{await WorkerId(site, "9000000002")}");
        Assert.Contains("No practice yet.", rani.Text);
        Assert.Contains("No assessment yet.", rani.Text);

        // A trainer of another district gets none of it, by page or by download.
        using var patna = await site.SignedIn("patna");
        // Gives the refused download something it could leak. It has to stay below the check for
        // "No practice yet.", which needs this worker without a practice.
        await site.PlayMode("practice", "9000000002", 7, right: true, [("diagnosis", 40, true, 20)]);
        var jaipurPractice = await patna.GetAsync($"/dashboard/worker/{await WorkerId(site, "9000000002")}?format=csv&table=practice");
        Assert.Equal(HttpStatusCode.Forbidden, jaipurPractice.Status);
        Assert.DoesNotContain("diagnosis", jaipurPractice.Text);
        Assert.DoesNotContain("Jaipur", (await patna.GetAsync("/dashboard?format=csv")).Text);
    }

    /// <summary>
    /// The worker must have no plays, because the text expected on their page is the one for an
    /// empty history.
    /// </summary>
    [Fact]
    public async Task Pages_come_in_hindi_with_the_language_kept_in_their_links()
    {
        await using var site = await StartAsync();
        await site.Register("9000000001", "Asha", Patna);
        using var trainer = await site.SignedIn("patna");

        foreach (var (path, words) in new[]
                 {
                     ("/dashboard?lang=hi", "पंजीकृत कार्यकर्ता"), ("/dashboard/workers?state=Bihar&district=Patna&lang=hi", "अंतिम रिपोर्ट"),
                     ($"/dashboard/worker/{await WorkerId(site, "9000000001")}?lang=hi", "अभी तक कोई स्तर नहीं खेला गया।"), ("/dashboard/cases?lang=hi", "केवल पहले प्रयास"),
                 })
        {
            var page = await trainer.GetAsync(path);
            Assert.Equal(HttpStatusCode.OK, page.Status);
            Assert.Contains(words, page.Text);
            Assert.Contains("lang=hi", page.Text);
        }
    }

    /// <summary>
    /// Convert accepts whichever integer type the database driver returns. For a phone that is not
    /// in the store the query gives null, which becomes 0 and not an error.
    /// </summary>
    private async Task<long> WorkerId(Site site, string phone) =>
        Convert.ToInt64(await Run(site, $"SELECT id FROM players WHERE phone = '{phone}'", scalar: true));

    /// <summary>A statement straight on the store, to set what a test cannot wait for (a report long ago, a lock run out).</summary>
    private async Task Execute(Site site, string sql) => await Run(site, sql, scalar: false);

    /// <summary>
    /// Opens a connection of its own beside the running server. With scalar it returns the first
    /// column of the first row, otherwise the number of rows changed, which Execute drops.
    /// </summary>
    private async Task<object?> Run(Site site, string sql, bool scalar)
    {
        await using var db = backend.Connect(site.StoreArgs);
        await db.OpenAsync();
        await using var command = db.CreateCommand();
        command.CommandText = sql;
        return scalar ? await command.ExecuteScalarAsync() : await command.ExecuteNonQueryAsync();
    }

    /// <summary>
    /// Takes off the byte-order mark, drops empty lines and keeps the header as row 0, which is why
    /// callers skip one row. It splits at every comma and knows no quoting, so data read through it
    /// must not contain commas; the wrong cards of an assessment are joined by semicolons.
    /// </summary>
    private static List<string[]> Csv(string text) =>
        text.TrimStart('\uFEFF').Split("\r\n", StringSplitOptions.RemoveEmptyEntries).Select(line => line.Split(',')).ToList();
}

/// <summary>
/// The test runner does not run the abstract class itself. A sealed class for each backend inherits
/// its tests and passes in the store to use.
/// </summary>
public sealed class SqliteDashboardTests() : DashboardContract(new SqliteBackend());

public sealed class PostgresDashboardTests() : DashboardContract(new PostgresBackend());
