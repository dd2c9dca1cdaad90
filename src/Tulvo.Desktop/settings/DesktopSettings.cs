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

    /// <summary>
    /// The supervisor's 4-digit code that opens an assessment on the main menu; none offers no assessment.
    /// Only in the settings file: a command line is seen by every user of the computer.
    /// </summary>
    public string? AssessmentCode { get; init; }

    /// <summary>How long a request to the game server may take before it counts as failed.</summary>
    public int RequestTimeoutSeconds { get; init; } = 15;
    public float? Latitude { get; init; }
    public float? Longitude { get; init; }

    /// <summary>Write the last frame drawn to this file and stop (after one frame unless <see cref="Frames"/> says more).</summary>
    public string? Screenshot { get; init; }

    /// <summary>Stop after this many frames; null runs until the window is closed.</summary>
    public int? Frames { get; init; }

    public int FrameLimit => Frames ?? (Screenshot is null ? 0 : 1);

    /// <summary>Run without a window: with --screenshot draws frames, with --script plays a player script.</summary>
    public bool Headless { get; init; }

    /// <summary>A level to start straight in (for testing); without one the game starts at the title.</summary>
    public int? Level { get; init; }

    /// <summary>Developer aids on the main menu: the debug panel and the field echo.</summary>
    public bool Developer { get; init; }

    /// <summary>A player script to run on the headless host.</summary>
    public string? Script { get; init; }

    /// <summary>Show the widget showcase instead of the game.</summary>
    public bool Showcase { get; init; }
}
