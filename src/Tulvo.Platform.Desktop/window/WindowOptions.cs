namespace Tulvo.Platform.Desktop.Window;

/// <summary>How the window opens.</summary>
public sealed record WindowOptions(int Width = 1280, int Height = 720, bool FullScreen = false, string? IconPath = null, string Title = "Tulvo", int FramesPerSecond = 60);
