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

    /// <summary>Write the last frame drawn to this file and stop (after one frame unless <see cref="Frames"/> says more).</summary>
    public string? Screenshot { get; init; }

    /// <summary>Stop after this many frames; null runs until the window is closed.</summary>
    public int? Frames { get; init; }

    public int FrameLimit => Frames ?? (Screenshot is null ? 0 : 1);

    /// <summary>Draw without a window (with --screenshot).</summary>
    public bool Headless { get; init; }
}
