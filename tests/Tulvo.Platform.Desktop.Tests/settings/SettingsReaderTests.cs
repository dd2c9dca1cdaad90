using Tulvo.Desktop.Settings;

namespace Tulvo.Platform.Desktop.Tests.Settings;

public sealed class SettingsReaderTests : IDisposable
{
    private readonly TempFolder _folder = new();

    public void Dispose() => _folder.Dispose();

    [Fact]
    public void The_command_line_overrides_the_settings_file_beside_the_program()
    {
        File.WriteAllText(_folder.File(DesktopSettings.FileName), """{ "width": 1600, "height": 900, "server": "https://game.example", /* kept */ }""");

        var settings = SettingsReader.Read(_folder.Path, new[] { "--height", "1000", "--fullscreen", "--latitude", "25.5", "--longitude", "85.25" });

        Assert.Equal((1600, 1000, true), (settings.Width, settings.Height, settings.FullScreen));
        Assert.Equal("https://game.example", settings.Server);
        Assert.Equal((25.5f, 85.25f), (settings.Latitude!.Value, settings.Longitude!.Value));
    }

    [Theory]
    [InlineData("--width", "1e3")]
    [InlineData("--height", "-5")]
    [InlineData("--latitude", "25,5")]
    [InlineData("--server", "game.example")]
    [InlineData("--content", null)]
    [InlineData("--data", "")]
    [InlineData("--content", " ")]
    [InlineData("--screenshot", "")]
    // Past what a request's timer can count: every request would fail at once.
    [InlineData("--request-timeout", "2147483647")]
    public void Bad_values_are_refused_with_the_option_named(string option, string? value)
    {
        var args = value is null ? new[] { option } : new[] { option, value };

        var error = Assert.Throws<SettingsError>(() => SettingsReader.Apply(new DesktopSettings(), args));

        Assert.Contains(option, error.Message);
    }

    [Fact]
    public void A_settings_file_beginning_with_a_byte_order_mark_reads()
    {
        File.WriteAllText(_folder.File(DesktopSettings.FileName), """{ "width": 1600 }""", new System.Text.UTF8Encoding(encoderShouldEmitUTF8Identifier: true));
        Assert.Equal(1600, SettingsReader.Read(_folder.Path, Array.Empty<string>()).Width);
    }

    [Fact]
    public void A_damaged_settings_file_is_reported_with_its_path()
    {
        var path = _folder.File(DesktopSettings.FileName);
        File.WriteAllText(path, "{ width: ");

        Assert.Contains(path, Assert.Throws<SettingsError>(() => SettingsReader.FromFile(path)).Message);
    }

    [Theory]
    [InlineData("""{ "width": 100 }""", "--width")]
    [InlineData("""{ "server": "not an address" }""", "--server")]
    [InlineData("""{ "latitude": 10 }""", "--longitude")]
    [InlineData("""{ "colour": "teal" }""", "colour")]
    [InlineData("""{ "width": "wide" }""", "cannot be read")]
    [InlineData("""{ "request-timeout": 86401 }""", "--request-timeout")]
    [InlineData("""{ "assessmentCode": "12a4" }""", "assessment code")]
    [InlineData("""{ "assessmentCode": "12345" }""", "assessment code")]
    public void Values_from_the_settings_file_are_checked_like_the_command_line(string json, string named)
    {
        File.WriteAllText(_folder.File(DesktopSettings.FileName), json);

        Assert.Contains(named, Assert.Throws<SettingsError>(() => SettingsReader.Read(_folder.Path, Array.Empty<string>())).Message);
    }

    [Fact]
    public void The_assessment_code_is_read_from_the_file_and_named_in_no_message()
    {
        File.WriteAllText(_folder.File(DesktopSettings.FileName), """{ "assessmentCode": "4821" }""");
        Assert.Equal("4821", SettingsReader.Read(_folder.Path, Array.Empty<string>()).AssessmentCode);

        File.WriteAllText(_folder.File(DesktopSettings.FileName), """{ "assessmentCode": "48213" }""");
        Assert.DoesNotContain("48213", Assert.Throws<SettingsError>(() => SettingsReader.Read(_folder.Path, Array.Empty<string>())).Message);
        Assert.Throws<SettingsError>(() => SettingsReader.Apply(new DesktopSettings(), new[] { "--assessment-code", "4821" }));
    }

    [Fact]
    public void A_position_needs_both_coordinates()
    {
        Assert.Throws<SettingsError>(() => SettingsReader.Apply(new DesktopSettings(), new[] { "--latitude", "25" }));
    }
}
