namespace Tulvo.Platform.Desktop.Notifications;

/// <summary>A reminder as the schedule file keeps it.</summary>
public sealed record ScheduledReminder(int Id, string Title, string Message, DateTime DueUtc);
