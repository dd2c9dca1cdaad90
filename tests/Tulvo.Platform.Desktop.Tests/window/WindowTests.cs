using SkiaSharp;
using static Tulvo.Platform.Desktop.Tests.Pixels;

namespace Tulvo.Platform.Desktop.Tests.Window;

public sealed class WindowTests : IDisposable
{
    private readonly TempFolder _folder = new();

    public void Dispose() => _folder.Dispose();

    [Fact]
    public void Under_a_display_the_program_opens_its_window_draws_and_writes_what_it_shows()
    {
        Assert.False(string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY")),
            "This test needs a display: run it through scripts/test.sh, which uses xvfb-run where there is none.");
        var shot = _folder.File("window.png");

        var run = DesktopProgram.Run(new[] { "--width", "960", "--height", "700", "--frames", "5", "--screenshot", shot, "--data", _folder.File("data") });

        Assert.True(run.ExitCode == 0, run.Errors + run.Output);
        using var picture = SKBitmap.Decode(shot);
        Assert.Equal((960, 700), (picture.Width, picture.Height));
        // 960 × 700 is taller than 16:9, so the canvas sits between bars in the patient strip's dark.
        var bars = new SKColor(0x12, 0x35, 0x3F);
        Assert.True(Near(picture.GetPixel(480, 5), bars));
        Assert.True(Near(picture.GetPixel(480, 694), bars));
        var canvas = Area(0, 100, 960, 500);
        // The game opens at its title: the primary colour with the game's name in white.
        Assert.True(Count(picture, canvas, c => Near(c, new SKColor(0x0F, 0x4C, 0x5C))) > 10_000, "no title colour on screen");
        Assert.True(Count(picture, canvas, c => Near(c, SKColors.White)) > 500, "no name on the title");
        Assert.Contains("First frame on screen", run.Output);
    }

    // The game is built on another thread while the window opens; straight into a level, the window shows the level.
    [Fact]
    public void Straight_into_a_level_the_window_shows_the_level_beside_the_patient()
    {
        var shot = _folder.File("level.png");

        var run = DesktopProgram.Run(new[] { "--level", "1", "--width", "960", "--height", "540", "--frames", "5", "--screenshot", shot, "--data", _folder.File("data") });

        Assert.True(run.ExitCode == 0, run.Errors + run.Output);
        using var picture = SKBitmap.Decode(shot);
        Assert.Equal((960, 540), (picture.Width, picture.Height));
        // The patient's dark strip down the left, the light page of the level's steps beside it, the first step's button in its call colour.
        Assert.True(Count(picture, Area(0, 220, 240, 300), IsDark) > 40_000, "no patient strip");
        Assert.True(Count(picture, Area(300, 420, 640, 100), c => c.Red > 225 && c.Green > 225 && c.Blue > 225) > 50_000, "no light page");
        Assert.True(Count(picture, Area(430, 116, 356, 44), c => c.Red > 180 && c.Green < 110) > 5_000, "no first step to take");
    }

    [Fact]
    public void Without_a_display_the_program_says_how_to_run_under_a_virtual_one()
    {
        var run = DesktopProgram.Run(new[] { "--data", _folder.File("data") }, start =>
        {
            start.Environment.Remove("DISPLAY");
            start.Environment.Remove("WAYLAND_DISPLAY");
        });

        Assert.Equal(3, run.ExitCode);
        Assert.Contains("xvfb-run", run.Errors);
    }

    [Fact]
    public void Headless_the_program_writes_the_frame_with_no_window()
    {
        var shot = _folder.File("frame.png");

        var run = DesktopProgram.Run(new[] { "--headless", "--screenshot", shot, "--frames", "3", "--data", _folder.File("data") }, start => start.Environment.Remove("DISPLAY"));

        Assert.True(run.ExitCode == 0, run.Errors + run.Output);
        using var picture = SKBitmap.Decode(shot);
        Assert.Equal((1920, 1080), (picture.Width, picture.Height));
        Assert.True(Count(picture, Area(554, 40, 660, 620), IsDark) > 2_000);
    }

    [Theory]
    [InlineData("--width", "wide", "--width")]
    [InlineData("--frames", "0", "--frames")]
    [InlineData("--server", "ftp://x", "--server")]
    [InlineData("--latitude", "91", "--latitude")]
    [InlineData("--bogus", "", "Unknown option --bogus")]
    public void A_bad_option_stops_the_program_with_a_message_naming_it(string option, string value, string named)
    {
        var args = value.Length > 0 ? new[] { option, value } : new[] { option };

        var run = DesktopProgram.Run(args);

        Assert.Equal(2, run.ExitCode);
        Assert.Contains(named, run.Errors);
    }
}
