using Microsoft.Extensions.Logging;
using UploadOutbox = Tulvo.Game.Online.UploadOutbox;
using Tulvo.Game.Session;
using Tulvo.Platform.Desktop.Identity;
using Tulvo.Platform.Storage;
using Tulvo.Server.Hosting;

namespace Tulvo.Platform.Desktop.Tests.Window;

public sealed class PlayerScriptRunTests : IDisposable
{
    // Nothing listens there: every request fails at once, as with no connection.
    private const string NoServer = "http://127.0.0.1:9";

    private readonly TempFolder _folder = new();

    public void Dispose() => _folder.Dispose();

    private string Data => _folder.File("data");

    private DesktopProgram.Result RunScript(string script, params string[] more) =>
        DesktopProgram.Run(["--headless", "--script", ScriptFile(script), "--data", Data, .. more], start => start.Environment.Remove("DISPLAY"));

    /// <summary>The script, beside the shipped player scripts it may include.</summary>
    private string ScriptFile(string script)
    {
        foreach (var shipped in Directory.GetFiles(Path.Combine(Repository.Root(), "tests", "Tulvo.Game.Tests", "scripts")))
            File.Copy(shipped, _folder.File(Path.GetFileName(shipped)), overwrite: true);
        var file = _folder.File("play.txt");
        File.WriteAllText(file, script);
        return file;
    }

    /// <summary>The player last signed in on this device, who goes on offline from the sign-in page to the main menu.</summary>
    private const string PlayOffline = """
        wait 3.2
        press "I understand"
        wait 0.5
        type "SignInPhone" "9876543210"
        press "SignIn"
        wait-server
        press "PlayOffline"
        wait 0.5

        """;

    private void SignedInBefore(params (string Key, string Value)[] more)
    {
        Directory.CreateDirectory(Data);
        var prefs = new JsonPrefsFile(Data);
        foreach (var (key, value) in new[] { (PrefsKeys.FullName, "Asha Devi"), (PrefsKeys.PhoneNo, "9876543210"), (PrefsKeys.State, "Rajasthan"), (PrefsKeys.District, "Jaipur") }.Concat(more))
            prefs.SetString(key, value);
        prefs.Save();
    }

    private static Task<RunningServer> StartGameServer(string database) => GameServer.StartAsync(
        ["--urls", "http://127.0.0.1:0", "--Tulvo:SqlitePath", database], logging => logging.ClearProviders());

    [Fact]
    public async Task A_script_registers_and_signs_in_with_this_devices_identity_and_position_and_leaves_nothing_unsent()
    {
        var database = _folder.File("server.db");
        await using var server = await StartGameServer(database);
        var address = server.Addresses[0].GetLeftPart(UriPartial.Authority);

        var run = RunScript("""
            wait 3.2
            press "I understand"
            wait 0.5
            include "sign-up.txt"
            press "Logout"
            wait 0.5
            type "SignInPhone" "9876543210"
            press "SignIn"
            wait-server
            """, "--server", address, "--latitude", "25.59409", "--longitude", "85.13756");

        Assert.True(run.ExitCode == 0, run.Errors + run.Output);
        // The registration carried the configured position (the server keeps it; its phone lookup does not give it out),
        // and the registration and the sign-in both name this device, as a windowed run on this data folder would.
        await using (var db = new Microsoft.Data.Sqlite.SqliteConnection($"Data Source={database};Pooling=false"))
        {
            await db.OpenAsync();
            await using (var position = db.CreateCommand())
            {
                position.CommandText = "SELECT latitude, longitude FROM players WHERE phone = '9876543210'";
                await using var row = await position.ExecuteReaderAsync();
                Assert.True(await row.ReadAsync());
                Assert.Equal(("25.59409", "85.13756"), (row.GetString(0), row.GetString(1)));
            }
            await using var command = db.CreateCommand();
            command.CommandText = "SELECT device_id FROM device_ids WHERE phone = '9876543210'";
            Assert.Equal(MachineIdentity.Compute(Data), (string?)await command.ExecuteScalarAsync());
        }
        // The sign-in's device-id upload went through the outbox of the data folder and was taken before the script ended.
        var outbox = Path.Combine(Data, UploadOutbox.FolderName);
        Assert.True(Directory.Exists(outbox));
        Assert.Empty(Directory.GetFiles(outbox, "*", SearchOption.AllDirectories));
    }

    [Fact]
    public void Uploads_the_server_did_not_take_wait_in_the_outbox_of_the_data_folder_after_the_script()
    {
        SignedInBefore();

        var run = RunScript(PlayOffline + """
            press "Play"
            wait 3.2
            press "Birth and newborn care"
            wait 0.5
            include "level-1-to-success.txt"
            """, "--server", NoServer);

        Assert.True(run.ExitCode == 0, run.Errors + run.Output);
        // The level report, the statistics summary and the level's choices, kept to be sent at the next start.
        var waiting = Directory.GetFiles(Path.Combine(Data, UploadOutbox.FolderName)).Select(File.ReadAllText).ToList();
        Assert.Equal(3, waiting.Count);
        Assert.Contains(waiting, body => body.Contains("\"scenario_1\":", StringComparison.Ordinal));
        Assert.Contains(waiting, body => body.StartsWith(Tulvo.Game.Online.ProtocolBodies.LevelChoicesKey, StringComparison.Ordinal));
        Assert.All(waiting, body => Assert.Contains("\"phone\":\"9876543210\"", body));
    }

    [Fact]
    public void A_script_saves_the_certificate_at_print_size_as_a_png_and_a_pdf()
    {
        SignedInBefore((PrefsKeys.CertificateDate, "Dec-17-2026"));

        var run = RunScript(PlayOffline + """
            press "Certificate"
            wait 0.5
            press "SaveCertificate"
            wait 0.1
            expect "Certificate saved to print, as a PDF and as a picture, in this folder:"
            """, "--server", NoServer);

        Assert.True(run.ExitCode == 0, run.Errors + run.Output);
        var saved = Assert.Single(Directory.GetFiles(Data, "Tulvo Certificate *.png"));
        using (var picture = SkiaSharp.SKBitmap.Decode(saved)) Assert.Equal((3508, 2480), (picture.Width, picture.Height));
        Assert.StartsWith("%PDF", File.ReadAllText(Path.ChangeExtension(saved, ".pdf"))[..4]);
    }

    [Fact]
    public void A_script_run_with_a_level_starts_in_that_level()
    {
        var run = RunScript("wait 0.5\nexpect \"B/O Rani\"\nexpect-not \"Before you start\"\n", "--level", "3");

        Assert.True(run.ExitCode == 0, run.Errors + run.Output);
    }

    /// <summary>The file as the table of verbs writes it, and in quotes as include takes its file.</summary>
    [Theory]
    [InlineData("{0}")]
    [InlineData("\"{0}\"")]
    public void A_script_plays_the_shipped_level_and_draws_its_screenshot(string written)
    {
        var shot = _folder.File("hub.png");

        var run = RunScript($"level 1\nwait 0.5\nexpect \"Read the case\"\npress \"Read the case\"\nexpect \"Sunita\"\nscreenshot {string.Format(written, shot)}\n");

        Assert.True(run.ExitCode == 0, run.Errors + run.Output);
        Assert.True(new FileInfo(shot).Length > 10_000);
    }

    [Theory]
    [InlineData("level 1\nwait 0.5\nexpect \"No such text\"\n", "line 3")]
    [InlineData("level 1\njump\n", "line 2")]
    public void A_failed_expectation_or_an_unknown_line_stops_with_its_line_number(string script, string named)
    {
        var run = RunScript(script);

        Assert.Equal(4, run.ExitCode);
        Assert.Contains(named, run.Errors);
    }

    [Theory]
    [InlineData(new[] { "--level", "31" }, "--level")]
    [InlineData(new[] { "--script", "x.txt" }, "--headless")]
    public void Bad_level_or_script_options_are_named(string[] args, string named)
    {
        var run = DesktopProgram.Run(args);

        Assert.Equal(2, run.ExitCode);
        Assert.Contains(named, run.Errors);
    }

    [Fact]
    public void The_log_names_the_game_server_without_its_user_name_and_password()
    {
        var run = DesktopProgram.Run(new[] { "--headless", "--script", ScriptFile("level 1\n"), "--data", _folder.File("data"), "--server", "https://nurse:s3cret@127.0.0.1:9/api" }, start => start.Environment.Remove("DISPLAY"));

        Assert.True(run.ExitCode == 0, run.Errors + run.Output);
        var log = File.ReadAllText(Path.Combine(_folder.File("data"), Tulvo.Platform.Diagnostics.FileLogSink.FileName));
        Assert.Contains("Game server: https://127.0.0.1:9/api", log);
        Assert.DoesNotContain("s3cret", log + run.Output);
        Assert.DoesNotContain("nurse", log + run.Output);
    }

    [Fact]
    public void A_script_keeps_the_progress_in_the_data_folder_it_is_given()
    {
        var run = RunScript("level 1\nwait 0.5\npress \"Read the case\"\nwait 0.5\n");

        Assert.True(run.ExitCode == 0, run.Errors + run.Output);
        Assert.True(File.Exists(Path.Combine(_folder.File("data"), Tulvo.Platform.Storage.JsonPrefsFile.FileName)), run.Output);
    }

    // Each bad path gets a message naming it and the exit code listed in the README, never a stack trace.
    [Theory]
    [InlineData("script screenshot", "/proc/x.png", 4)]
    [InlineData("script screenshot", "folder", 4)]
    [InlineData("--screenshot", "/proc/x.png", 5)]
    [InlineData("--screenshot", "folder", 5)]
    [InlineData("window --screenshot", "/proc/x.png", 5)]
    [InlineData("--content", "no fonts", 2)]
    [InlineData("--content", "damaged workbook", 2)]
    [InlineData("window --content", "damaged workbook", 2)]
    public void A_path_that_cannot_be_used_is_named_with_its_exit_code(string where, string path, int exitCode)
    {
        if (path == "folder") path = _folder.Path;
        DesktopProgram.Result run;
        switch (where)
        {
            case "script screenshot":
                run = RunScript($"level 1\nwait 0.5\nscreenshot {path}\n");
                break;
            case "--screenshot":
                run = DesktopProgram.Run(new[] { "--headless", "--screenshot", path, "--data", _folder.File("data") }, start => start.Environment.Remove("DISPLAY"));
                break;
            case "window --screenshot":
                run = DesktopProgram.Run(new[] { "--frames", "2", "--screenshot", path, "--data", _folder.File("data") });
                break;
            case "--content" or "window --content" when path == "damaged workbook":
                // Every font there, but the English workbook cut short, as a copy that stopped half-way leaves it.
                var damaged = _folder.File("content");
                Directory.CreateDirectory(Path.Combine(damaged, "fonts"));
                foreach (var font in Directory.GetFiles(Path.Combine(AppContext.BaseDirectory, "content", "fonts")))
                    File.Copy(font, Path.Combine(damaged, "fonts", Path.GetFileName(font)));
                var workbook = File.ReadAllBytes(Path.Combine(AppContext.BaseDirectory, "content", "Tulvo.xlsx"));
                File.WriteAllBytes(Path.Combine(damaged, "Tulvo.xlsx"), workbook[..(workbook.Length / 2)]);
                path = "Tulvo.xlsx";
                run = where == "--content"
                    ? DesktopProgram.Run(new[] { "--headless", "--script", ScriptFile("level 1\n"), "--content", damaged, "--data", _folder.File("data") }, start => start.Environment.Remove("DISPLAY"))
                    : DesktopProgram.Run(new[] { "--frames", "2", "--content", damaged, "--data", _folder.File("data") });
                break;
            default:
                var content = _folder.File("content");
                Directory.CreateDirectory(Path.Combine(content, "fonts"));
                File.Copy(Path.Combine(AppContext.BaseDirectory, "content", "fonts", "NotoSans-Regular.ttf"), Path.Combine(content, "fonts", "NotoSans-Regular.ttf"));
                path = "fonts/NotoSans-Bold.ttf";
                run = DesktopProgram.Run(new[] { "--headless", "--screenshot", _folder.File("x.png"), "--content", content, "--data", _folder.File("data") }, start => start.Environment.Remove("DISPLAY"));
                break;
        }

        Assert.Equal(exitCode, run.ExitCode);
        Assert.Contains(path, run.Errors);
        Assert.DoesNotContain("   at ", run.Errors);
    }
}
