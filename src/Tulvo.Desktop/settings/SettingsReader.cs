using System.Globalization;
using System.Text.Json;
using Tulvo.Platform.Storage;

namespace Tulvo.Desktop.Settings;

/// <summary>Reads the settings file and the command line; every bad value gets a message that names it.</summary>
public static class SettingsReader
{
    public const string Usage =
        "Usage: Tulvo.Desktop [--width N] [--height N] [--fullscreen] [--content DIR] [--data DIR] [--server URL]\n" +
        "                     [--request-timeout SECONDS]\n" +
        "                     [--latitude DEG --longitude DEG] [--level N] [--developer] [--showcase]\n" +
        "                     [--screenshot FILE [--frames N]] [--headless [--script FILE]]";

    public const int LastLevel = 30;
    /// <summary>A day: longer than any request should take, and well inside what a request's timer can count.</summary>
    public const int MaxRequestTimeout = 86400;

    public static DesktopSettings Read(string folder, IReadOnlyList<string> args) => Apply(FromFile(Path.Combine(folder, DesktopSettings.FileName)), args);

    // Read through JsonDocument: the serializer's first use cost a tenth of a second of start-up.
    public static DesktopSettings FromFile(string path)
    {
        if (!File.Exists(path)) return new DesktopSettings();
        try
        {
            using var document = JsonDocument.Parse(Utf8Bom.Skip(File.ReadAllBytes(path)), new JsonDocumentOptions { CommentHandling = JsonCommentHandling.Skip, AllowTrailingCommas = true });
            var settings = new DesktopSettings();
            foreach (var property in document.RootElement.EnumerateObject())
            {
                var value = property.Value;
                var isNull = value.ValueKind == JsonValueKind.Null;
                settings = property.Name.ToLowerInvariant() switch
                {
                    _ when isNull => settings,
                    "width" => settings with { Width = value.GetInt32() },
                    "height" => settings with { Height = value.GetInt32() },
                    "fullscreen" => settings with { FullScreen = value.GetBoolean() },
                    "content" => settings with { Content = value.GetString() },
                    "data" => settings with { Data = value.GetString() },
                    "server" => settings with { Server = value.GetString() },
                    "request-timeout" => settings with { RequestTimeoutSeconds = value.GetInt32() },
                    "latitude" => settings with { Latitude = value.GetSingle() },
                    "longitude" => settings with { Longitude = value.GetSingle() },
                    "assessmentcode" => settings with { AssessmentCode = value.GetString() },
                    _ => throw new SettingsError($"The settings file {path} has an unknown setting \"{property.Name}\"."),
                };
            }
            return settings;
        }
        catch (Exception e) when (e is JsonException or InvalidOperationException or FormatException)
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
                "--request-timeout" => settings with { RequestTimeoutSeconds = Whole(name, Value(), 1, MaxRequestTimeout) },
                "--latitude" => settings with { Latitude = Degrees(name, Value(), 90) },
                "--longitude" => settings with { Longitude = Degrees(name, Value(), 180) },
                "--screenshot" => settings with { Screenshot = Value() },
                "--frames" => settings with { Frames = Whole(name, Value(), 1) },
                "--headless" => settings with { Headless = true },
                "--level" => settings with { Level = Whole(name, Value(), 1) },
                "--script" => settings with { Script = Value() },
                "--developer" => settings with { Developer = true },
                "--showcase" => settings with { Showcase = true },
                _ => throw new SettingsError($"Unknown option {name}.\n{Usage}"),
            };
        }
        return Checked(settings);
    }

    // The file's values pass the same checks as the command line's.
    private static DesktopSettings Checked(DesktopSettings settings)
    {
        Whole("--width", settings.Width.ToString(CultureInfo.InvariantCulture), 320);
        Whole("--height", settings.Height.ToString(CultureInfo.InvariantCulture), 180);
        if (settings.Server is { } server) Address(server);
        Whole("--request-timeout", settings.RequestTimeoutSeconds.ToString(CultureInfo.InvariantCulture), 1, MaxRequestTimeout);
        if (settings.Latitude is { } latitude) Degrees("--latitude", latitude.ToString(CultureInfo.InvariantCulture), 90);
        if (settings.Longitude is { } longitude) Degrees("--longitude", longitude.ToString(CultureInfo.InvariantCulture), 180);
        // The code itself is not repeated in the message: it is a secret of the supervisor's.
        if (settings.AssessmentCode is { } code && !Game.Practice.AssessmentCode.IsValid(code))
            throw new SettingsError($"The assessment code in the settings file must be {Game.Practice.AssessmentCode.Digits} digits.");
        if (settings.Latitude.HasValue != settings.Longitude.HasValue)
            throw new SettingsError("Give both --latitude and --longitude, or neither.");
        if (settings.Headless && settings.Screenshot is null && settings.Script is null)
            throw new SettingsError("--headless needs --screenshot FILE or --script FILE.");
        if (settings.Script is not null && !settings.Headless)
            throw new SettingsError("--script runs on the headless host: give --headless too.");
        foreach (var (option, path) in new[] { ("--content", settings.Content), ("--data", settings.Data), ("--screenshot", settings.Screenshot), ("--script", settings.Script) })
            if (path is not null && (path.Trim().Length == 0 || path.Contains('\0')))
                throw new SettingsError($"{option} wants a path, not \"{path}\".");
        if (settings.Level > LastLevel)
            throw new SettingsError($"--level wants a level from 1 to {LastLevel}, not {settings.Level}.");
        return settings;
    }

    private static int Whole(string name, string text, int least) =>
        int.TryParse(text, NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out var value) && value >= least
            ? value
            : throw new SettingsError($"{name} wants a whole number of at least {least}, not \"{text}\".");

    private static int Whole(string name, string text, int least, int most) =>
        int.TryParse(text, NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out var value) && value >= least && value <= most
            ? value
            : throw new SettingsError($"{name} wants a whole number from {least} to {most}, not \"{text}\".");

    private static float Degrees(string name, string text, float limit) =>
        float.TryParse(text, NumberStyles.Float, CultureInfo.InvariantCulture, out var value) && Math.Abs(value) <= limit
            ? value
            : throw new SettingsError($"{name} wants degrees between -{limit} and {limit}, not \"{text}\".");

    private static string Address(string text) =>
        Uri.TryCreate(text, UriKind.Absolute, out var uri) && uri.Scheme is "http" or "https"
            ? text
            : throw new SettingsError($"--server wants an http or https address, not \"{text}\".");
}
