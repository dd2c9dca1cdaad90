using System.IO.Compression;
using Xunit.Abstractions;

namespace Tulvo.Packaging.Tests;

/// <summary>The Windows download, unzipped and started under Wine as a trainer would on a laptop.</summary>
[Collection(Downloads.Collection)]
public sealed class WindowsBuildTests : IClassFixture<WineBottle>
{
    private readonly Downloads _downloads;
    private readonly WineBottle _wine;
    private readonly ITestOutputHelper _output;

    public WindowsBuildTests(Downloads downloads, WineBottle wine, ITestOutputHelper output)
    {
        _downloads = downloads;
        _wine = wine;
        _output = output;
    }

    private string Program => Path.Combine(_downloads.WindowsFolder, "Tulvo.Desktop.exe");

    /// <summary>The player last signed in on this laptop, who finds no game server and goes on offline to the main menu.</summary>
    private const string SignInOffline = """
        wait 3.2
        press "I understand"
        wait 0.5
        wait-server
        type "SignInPhone" "9876543210"
        press "SignIn"
        wait-server
        press "PlayOffline"
        wait 0.5

        """;

    [Fact]
    public void The_zip_holds_one_folder_named_by_the_version_with_the_program_its_libraries_and_content()
    {
        var folder = $"tulvo-windows-x64-{Repository.Version}";
        Assert.Equal(folder + ".zip", Path.GetFileName(_downloads.Zip));
        using var zip = ZipFile.OpenRead(_downloads.Zip);
        var names = zip.Entries.Select(e => e.FullName).ToHashSet();

        Assert.All(names, name => Assert.StartsWith(folder + "/", name));
        foreach (var file in new[] { "Tulvo.Desktop.exe", "libSkiaSharp.dll", "libHarfBuzzSharp.dll", "raylib.dll", "e_sqlite3.dll", "coreclr.dll",
                     "tulvo.settings.json", "content/Tulvo.xlsx", "content/TulvoHindi.xlsx", "content/pictures/app-icon.png" })
            Assert.Contains($"{folder}/{file}", names);
        Assert.Contains(names, n => n.StartsWith($"{folder}/content/fonts/", StringComparison.Ordinal));
        Assert.DoesNotContain(names, n => Path.GetFileName(n).StartsWith("lib", StringComparison.Ordinal) && n.EndsWith(".pdb", StringComparison.Ordinal));
        _output.WriteLine($"{Path.GetFileName(_downloads.Zip)}: {new FileInfo(_downloads.Zip).Length / 1e6:0.0} MB");
    }

    [Fact]
    public void The_title_is_drawn_in_a_window_and_the_log_begins_with_the_version()
    {
        var data = _downloads.NewFolder("windows-title");
        var png = Path.Combine(data, "title.png");

        var run = _wine.Run(Program, ["--data", WineBottle.WindowsPath(data), "--width", $"{TitleScreenshot.Width}", "--height", $"{TitleScreenshot.Height}",
            "--screenshot", WineBottle.WindowsPath(png), "--frames", "5"], display: true);

        Assert.True(run.ExitCode == 0, run.ToString());
        TitleScreenshot.AssertDrawn(png);
        Assert.Contains("Windows", File.ReadLines(Path.Combine(data, "tulvo.log")).First());
        _output.WriteLine($"Windows build under Wine: first frame {TitleScreenshot.FirstFrame(Path.Combine(data, "tulvo.log"))} after start");
    }

    // Wine has the speech API's automation object but no voice it can use: the Windows path with none.
    [Fact]
    public void With_no_usable_speech_voice_the_level_greys_its_readers_and_plays_on()
    {
        var data = _downloads.NewFolder("windows-speech");

        var run = _wine.Run(Program, ["--data", WineBottle.WindowsPath(data), "--level", "1", "--width", $"{TitleScreenshot.Width}", "--height", $"{TitleScreenshot.Height}",
            "--screenshot", WineBottle.WindowsPath(Path.Combine(data, "level-1.png")), "--frames", "90"], display: true);

        Assert.True(run.ExitCode == 0, run.ToString());
        var log = File.ReadAllText(Path.Combine(data, "tulvo.log"));
        Assert.Contains("read-aloud is off", log);
        Assert.Contains("Read-aloud is greyed: no speech voice on this device", log);
        Assert.DoesNotContain("Error in ", log);
    }

    [Fact]
    public void Level_1_won_at_the_first_launch_is_cleared_at_the_next_in_LOCALAPPDATA_Tulvo()
    {
        // The first launch waits for the outbox's next round, so that every upload has reached its server.
        // The next finds no game server, as on a laptop offline, and goes on with the player kept on this device.
        var scripts = _downloads.Scripts(("first-launch.txt", """
            include "title-to-level-1-cleared.txt"
            wait 31
            wait-server
            """), ("offline-relaunch.txt", SignInOffline + """
            press "Play"
            wait 3.2
            expect-level 1 cleared
            """));

        var first = _wine.Run(Program, ["--headless", "--script", WineBottle.WindowsPath(Path.Combine(scripts, "first-launch.txt"))]);
        Assert.True(first.ExitCode == 0, first.ToString());
        var data = Path.Combine(_wine.LocalAppData, "Tulvo");
        Assert.True(File.Exists(Path.Combine(data, "prefs.json")), string.Join('\n', Directory.GetFileSystemEntries(_wine.LocalAppData, "*", SearchOption.AllDirectories)));
        Assert.Empty(Directory.GetFiles(Path.Combine(data, "outbox"), "*.json"));

        var next = _wine.Run(Program, ["--headless", "--server", "http://127.0.0.1:9", "--request-timeout", "2",
            "--script", WineBottle.WindowsPath(Path.Combine(scripts, "offline-relaunch.txt"))]);
        Assert.True(next.ExitCode == 0, next.ToString());
    }

    [Fact]
    public void The_action_card_of_a_won_level_is_saved_in_a_data_folder_given_as_a_windows_path()
    {
        var scripts = _downloads.Scripts(("level-1-card.txt", """
            include "level-1-to-success.txt"
            press "Save the action card"
            wait 0.5
            """));
        var data = _downloads.NewFolder("windows-card");

        var run = _wine.Run(Program, ["--headless", "--data", WineBottle.WindowsPath(data), "--script", WineBottle.WindowsPath(Path.Combine(scripts, "level-1-card.txt"))]);

        Assert.True(run.ExitCode == 0, run.ToString());
        Assert.StartsWith("%PDF", File.ReadAllText(Path.Combine(data, "action-card-level-01-en.pdf"))[..4]);
        Assert.True(new FileInfo(Path.Combine(data, "action-card-level-01-en.png")).Length > 10_000);
    }

    [Fact]
    public void The_certificate_is_saved_at_print_size_as_a_pdf_and_a_png_in_a_data_folder_given_as_a_windows_path()
    {
        var scripts = _downloads.Scripts(("certificate.txt", SignInOffline + """
            press "Certificate"
            wait 0.5
            press "SaveCertificate"
            wait 0.1
            expect "Certificate saved to print"
            """));
        var data = _downloads.NewFolder("windows-certificate");
        // The player last signed in on this laptop, whose certificate was issued.
        File.WriteAllText(Path.Combine(data, "prefs.json"), """
            {"ints": {}, "floats": {}, "texts": {"full_name": "Asha Devi", "phone": "9876543210", "state": "Rajasthan", "district": "Jaipur", "Date": "Dec-17-2026"}}
            """);

        var run = _wine.Run(Program, ["--headless", "--server", "http://127.0.0.1:9", "--request-timeout", "2", "--data", WineBottle.WindowsPath(data),
            "--script", WineBottle.WindowsPath(Path.Combine(scripts, "certificate.txt"))]);

        Assert.True(run.ExitCode == 0, run.ToString());
        var png = Assert.Single(Directory.GetFiles(data, "Tulvo Certificate *.png"));
        using (var picture = SkiaSharp.SKBitmap.Decode(png)) Assert.Equal((3508, 2480), (picture.Width, picture.Height));
        Assert.StartsWith("%PDF", File.ReadAllText(Path.ChangeExtension(png, ".pdf"))[..4]);
    }
}
