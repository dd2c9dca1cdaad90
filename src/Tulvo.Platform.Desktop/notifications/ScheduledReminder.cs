namespace Tulvo.Platform.Desktop.Notifications;

/// <summary>A reminder as the schedule file keeps it; files written before reminders had kinds hold none.</summary>
public sealed record ScheduledReminder(int Id, string Title, string Message, DateTime DueUtc, string? Kind = null)
{
    /// <summary>What makes two reminders the same reminder again: the kind, or for an old entry its title.</summary>
    public string Reason => string.IsNullOrEmpty(Kind) ? Title : Kind;
}
