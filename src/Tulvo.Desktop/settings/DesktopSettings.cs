namespace Tulvo.Desktop.Settings;

/// <summary>What the program starts with: the settings file beside it, then the command line.</summary>
public sealed record DesktopSettings
{
    public const string FileName = "tulvo.settings.json";

    public int Width { get; init; } = 1280;
    public int Height { get; init; } = 720;
    public bool FullScreen { get; init; }
    public string? Content { get; init; }
    public string? Data { get; init; }
    public string? Server { get; init; }
    public float? Latitude { get; init; }
    public float? Longitude { get; init; }

    /// <summary>Draw this many frames, write the last one to <see cref="Screenshot"/> and stop.</summary>
    public string? Screenshot { get; init; }
    public int Frames { get; init; } = 1;

    /// <summary>Draw without a window (with --screenshot).</summary>
    public bool Headless { get; init; }
}
