namespace Tulvo.Platform.Notifications;

/// <summary>
/// A reminder to show after a delay; the icon and alert settings are hints the desktop may ignore. Its kind names
/// the reason it is shown: a new reminder of a kind takes the place of the one pending, and a kind can be cancelled
/// when its reason is gone.
/// </summary>
public sealed record Notification(
    int Id,
    string Title,
    string Message,
    TimeSpan Delay,
    string TickerText = "",
    bool Sound = true,
    bool Vibrate = true,
    bool Light = true,
    string SmallIcon = "",
    string LargeIcon = "",
    string Kind = "");
