namespace Tulvo.Platform.Desktop.Window;

/// <summary>Whether a window can be opened here at all.</summary>
public static class DisplayCheck
{
    public const string Advice =
        "No display was found (neither DISPLAY nor WAYLAND_DISPLAY is set). Run on a desktop, or under a virtual display:\n" +
        "  xvfb-run -a -s \"-screen 0 1920x1080x24\" dotnet run --project src/Tulvo.Desktop\n" +
        "(Debian: apt-get install xvfb xauth libgl1-mesa-dri). A picture without any window: --screenshot FILE --headless.";

    public static bool HasDisplay() =>
        OperatingSystem.IsWindows() || OperatingSystem.IsMacOS()
        || !string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY"))
        || !string.IsNullOrEmpty(Environment.GetEnvironmentVariable("WAYLAND_DISPLAY"));
}
