using System.Net;
using Tulvo.Server.Tests.Harness;

namespace Tulvo.Server.Tests;

/// <summary>Making dashboard accounts from the command line.</summary>
public sealed class AccountCommandTests
{
    private readonly string[] store = new SqliteBackend().NewStoreArgs();

    [Fact]
    public async Task An_empty_input_makes_a_password_printed_once_that_signs_in_and_a_given_one_is_never_echoed()
    {
        var (code, output, _) = await DashboardBrowser.AddAccountAsync(store, "", "add-admin", "chief");
        Assert.Equal(0, code);
        var generated = output.Split('\n').Single(l => l.StartsWith("Password", StringComparison.Ordinal)).Split(": ")[1].Trim();
        Assert.Equal(20, generated.Length);

        var given = await DashboardBrowser.AddAccountAsync(store, "my own secret words\n", "add-trainer", "asha.trainer", "--districts", "Bihar/Patna; Bihar/Gaya");
        Assert.Equal(0, given.Code);
        Assert.DoesNotContain("my own secret words", given.Output);
        Assert.Contains("Bihar/Patna; Bihar/Gaya", given.Output);

        await using var server = await TestServer.StartAsync(store);
        using var browser = new DashboardBrowser(server.Address);
        Assert.Equal(HttpStatusCode.Redirect, (await browser.SignInAsync("chief", generated)).Status);
        using var trainer = new DashboardBrowser(server.Address);
        Assert.Equal(HttpStatusCode.Redirect, (await trainer.SignInAsync("asha.trainer", "my own secret words")).Status);
        Assert.DoesNotContain(server.Log, line => line.Contains(generated, StringComparison.Ordinal) || line.Contains("my own secret words", StringComparison.Ordinal));
    }

    [Theory]
    [InlineData("a long enough password", "add-trainer", "x", "--districts", "Bihar/Atlantis")]
    [InlineData("a long enough password", "add-trainer", "x", "--districts", "Patna")]
    [InlineData("a long enough password", "add-trainer", "x")]
    [InlineData("a long enough password", "add-admin", "x", "--districts", "Bihar/Patna")]
    [InlineData("a long enough password", "add-admin", "<script>")]
    [InlineData("a long enough password", "add-admin", "x'; DROP TABLE trainers; --")]
    [InlineData("short", "add-admin", "x")]
    public async Task A_bad_name_district_or_password_makes_no_account(string password, params string[] command)
    {
        var (code, output, errors) = await DashboardBrowser.AddAccountAsync(store, password, command);

        Assert.Equal(1, code);
        Assert.Empty(output);
        Assert.NotEmpty(errors);
        Assert.DoesNotContain(password, errors);
    }

    [Fact]
    public async Task A_taken_name_is_refused_and_the_first_account_kept()
    {
        Assert.Equal(0, (await DashboardBrowser.AddAccountAsync(store, "the first password", "add-admin", "chief")).Code);
        Assert.Equal(1, (await DashboardBrowser.AddAccountAsync(store, "a second password", "add-trainer", "chief", "--districts", "Bihar/Patna")).Code);

        await using var server = await TestServer.StartAsync(store);
        using var browser = new DashboardBrowser(server.Address);
        Assert.Equal(HttpStatusCode.Redirect, (await browser.SignInAsync("chief", "the first password")).Status);
    }
}
