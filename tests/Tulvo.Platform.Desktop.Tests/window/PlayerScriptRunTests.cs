namespace Tulvo.Platform.Desktop.Tests.Window;

public sealed class PlayerScriptRunTests : IDisposable
{
    private readonly TempFolder _folder = new();

    public void Dispose() => _folder.Dispose();

    private DesktopProgram.Result RunScript(string script) =>
        DesktopProgram.Run(new[] { "--headless", "--script", ScriptFile(script), "--data", _folder.File("data") }, start => start.Environment.Remove("DISPLAY"));

    private string ScriptFile(string script)
    {
        var file = _folder.File("play.txt");
        File.WriteAllText(file, script);
        return file;
    }

    [Fact]
    public void A_script_plays_the_shipped_level_and_draws_its_screenshot()
    {
        var shot = _folder.File("hub.png");

        var run = RunScript($"level 1\nwait 0.5\nexpect \"Read the case\"\npress \"Read the case\"\nexpect \"Sunita\"\nscreenshot {shot}\n");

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
