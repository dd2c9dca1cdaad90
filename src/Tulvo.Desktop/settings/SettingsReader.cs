using System.Globalization;
using System.Text.Json;

namespace Tulvo.Desktop.Settings;

/// <summary>Reads the settings file and the command line; every bad value gets a message that names it.</summary>
public static class SettingsReader
{
    public const string Usage =
        "Usage: Tulvo.Desktop [--width N] [--height N] [--fullscreen] [--content DIR] [--data DIR] [--server URL]\n" +
        "                     [--latitude DEG --longitude DEG] [--screenshot FILE [--frames N] [--headless]]";

    private static readonly JsonSerializerOptions Json = new()
    {
        PropertyNameCaseInsensitive = true,
        ReadCommentHandling = JsonCommentHandling.Skip,
        AllowTrailingCommas = true,
    };

    public static DesktopSettings Read(string folder, IReadOnlyList<string> args) => Apply(FromFile(Path.Combine(folder, DesktopSettings.FileName)), args);

    public static DesktopSettings FromFile(string path)
    {
        if (!File.Exists(path)) return new DesktopSettings();
        try
        {
            return JsonSerializer.Deserialize<DesktopSettings>(File.ReadAllText(path), Json) ?? new DesktopSettings();
        }
        catch (JsonException e)
        {
            throw new SettingsError($"The settings file {path} cannot be read: {e.Message}");
        }
    }

    public static DesktopSettings Apply(DesktopSettings settings, IReadOnlyList<string> args)
    {
        for (var i = 0; i < args.Count; i++)
        {
            var name = args[i];
            string Value() => i + 1 < args.Count ? args[++i] : throw new SettingsError($"{name} needs a value.\n{Usage}");
            settings = name switch
            {
                "--width" => settings with { Width = Whole(name, Value(), 320) },
                "--height" => settings with { Height = Whole(name, Value(), 180) },
                "--fullscreen" => settings with { FullScreen = true },
                "--content" => settings with { Content = Value() },
                "--data" => settings with { Data = Value() },
                "--server" => settings with { Server = Address(Value()) },
                "--latitude" => settings with { Latitude = Degrees(name, Value(), 90) },
                "--longitude" => settings with { Longitude = Degrees(name, Value(), 180) },
                "--screenshot" => settings with { Screenshot = Value() },
                "--frames" => settings with { Frames = Whole(name, Value(), 1) },
                "--headless" => settings with { Headless = true },
                _ => throw new SettingsError($"Unknown option {name}.\n{Usage}"),
            };
        }
        if (settings.Latitude.HasValue != settings.Longitude.HasValue)
            throw new SettingsError("Give both --latitude and --longitude, or neither.");
        if (settings.Headless && settings.Screenshot is null)
            throw new SettingsError("--headless draws only with --screenshot FILE.");
        return settings;
    }

    private static int Whole(string name, string text, int least) =>
        int.TryParse(text, NumberStyles.None, CultureInfo.InvariantCulture, out var value) && value >= least
            ? value
            : throw new SettingsError($"{name} wants a whole number of at least {least}, not \"{text}\".");

    private static float Degrees(string name, string text, float limit) =>
        float.TryParse(text, NumberStyles.Float, CultureInfo.InvariantCulture, out var value) && Math.Abs(value) <= limit
            ? value
            : throw new SettingsError($"{name} wants degrees between -{limit} and {limit}, not \"{text}\".");

    private static string Address(string text) =>
        Uri.TryCreate(text, UriKind.Absolute, out var uri) && uri.Scheme is "http" or "https"
            ? text
            : throw new SettingsError($"--server wants an http or https address, not \"{text}\".");
}
