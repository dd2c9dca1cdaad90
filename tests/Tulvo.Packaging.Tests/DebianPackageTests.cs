using Xunit.Abstractions;

namespace Tulvo.Packaging.Tests;

/// <summary>The Debian package: what it declares and holds, and installed, that its command plays a level.</summary>
[Collection(Downloads.Collection)]
public sealed class DebianPackageTests
{
    private static readonly TimeSpan Timeout = TimeSpan.FromMinutes(3);

    private readonly Downloads _downloads;
    private readonly ITestOutputHelper _output;

    public DebianPackageTests(Downloads downloads, ITestOutputHelper output)
    {
        _downloads = downloads;
        _output = output;
    }

    [Fact]
    public void The_package_is_named_by_the_version_and_declares_what_the_window_and_speech_need()
    {
        Assert.Equal($"tulvo_{Repository.Version}_amd64.deb", Path.GetFileName(_downloads.Deb));
        var fields = Command.Run("dpkg-deb", ["-f", _downloads.Deb, "Package", "Version", "Architecture", "Depends"], Timeout).Output;

        Assert.Contains("Package: tulvo\n", fields);
        Assert.Contains($"Version: {Repository.Version}\n", fields);
        Assert.Contains("Architecture: amd64\n", fields);
        var depends = fields[(fields.IndexOf("Depends: ", StringComparison.Ordinal) + 9)..].Split(',', StringSplitOptions.TrimEntries);
        foreach (var needed in new[] { "libgl1", "libx11-6", "libfontconfig1", "libstdc++6", "espeak-ng" }) Assert.Contains(needed, depends);
        _output.WriteLine($"{Path.GetFileName(_downloads.Deb)}: {new FileInfo(_downloads.Deb).Length / 1e6:0.0} MB");
    }

    [Fact]
    public void The_package_holds_the_program_under_opt_its_command_a_menu_entry_and_the_games_icon()
    {
        var root = _downloads.DebRoot;

        Assert.True(File.Exists(Path.Combine(root, "opt/tulvo/Tulvo.Desktop")));
        Assert.True(File.Exists(Path.Combine(root, "opt/tulvo/content/Tulvo.xlsx")));
        Assert.Contains("exec /opt/tulvo/Tulvo.Desktop \"$@\"", File.ReadAllText(Path.Combine(root, "usr/bin/tulvo")));
        Assert.True(File.GetUnixFileMode(Path.Combine(root, "usr/bin/tulvo")).HasFlag(UnixFileMode.OtherExecute));
        var entry = File.ReadAllLines(Path.Combine(root, "usr/share/applications/tulvo.desktop"));
        Assert.Contains("Exec=tulvo", entry);
        Assert.Contains("Icon=tulvo", entry);
        Assert.Equal(File.ReadAllBytes(Path.Combine(Repository.Root, "content/pictures/app-icon.png")),
            File.ReadAllBytes(Path.Combine(root, "usr/share/icons/hicolor/256x256/apps/tulvo.png")));
    }

    [Fact]
    public void The_linux_build_draws_its_title_in_a_window()
    {
        var data = _downloads.NewFolder("linux-title");
        var png = Path.Combine(data, "title.png");

        var run = Command.Run("xvfb-run", ["-a", "-s", "-screen 0 1920x1080x24", Path.Combine(_downloads.DebRoot, "opt/tulvo/Tulvo.Desktop"), "--data", data,
            "--width", $"{TitleScreenshot.Width}", "--height", $"{TitleScreenshot.Height}", "--screenshot", png, "--frames", "5"], Timeout);

        Assert.True(run.ExitCode == 0, run.ToString());
        TitleScreenshot.AssertDrawn(png);
        _output.WriteLine($"Linux build: first frame {TitleScreenshot.FirstFrame(Path.Combine(data, "tulvo.log"))} after start");
    }

    // As root (as in CI) the package goes into the machine with apt and comes out again; a machine that
    // already has one installed keeps it, and the test plays from the package's files taken out instead.
    [Fact]
    public void Installed_the_tulvo_command_plays_level_1_and_removing_it_leaves_no_program_behind()
    {
        var intoMachine = Environment.UserName == "root" && Command.Run("dpkg-query", ["-W", "tulvo"], Timeout).ExitCode != 0;
        var command = intoMachine ? "/usr/bin/tulvo" : Path.Combine(_downloads.DebRoot, "opt/tulvo/Tulvo.Desktop");
        if (intoMachine)
        {
            var installed = Command.Run("apt-get", ["install", "-y", "-qq", "--no-install-recommends", _downloads.Deb], Timeout,
                new Dictionary<string, string> { ["DEBIAN_FRONTEND"] = "noninteractive" });
            Assert.True(installed.ExitCode == 0, installed.ToString());
        }
        _output.WriteLine(intoMachine ? "installed into the machine with apt-get" : "played from the package's files taken out (not root, or tulvo already installed)");
        try
        {
            var data = _downloads.NewFolder("deb-data");
            var run = Command.Run(command, ["--headless", "--data", data, "--script", Path.Combine(Repository.PlayerScripts, "level-1-to-success.txt")], Timeout);

            Assert.True(run.ExitCode == 0, run.ToString());
            Assert.Contains("Score : 94 %", run.Output);
        }
        finally
        {
            if (intoMachine)
            {
                var removed = Command.Run("dpkg", ["--purge", "tulvo"], Timeout);
                Assert.True(removed.ExitCode == 0, removed.ToString());
            }
        }
        if (intoMachine)
        {
            Assert.False(Directory.Exists("/opt/tulvo"));
            Assert.False(File.Exists("/usr/bin/tulvo"));
        }
    }
}
