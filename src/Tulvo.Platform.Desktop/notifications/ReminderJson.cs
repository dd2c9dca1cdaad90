using System.Text.Json.Serialization;

namespace Tulvo.Platform.Desktop.Notifications;

/// <summary>The schedule file's reader and writer, generated at build time to keep start-up short.</summary>
[JsonSourceGenerationOptions(WriteIndented = true)]
[JsonSerializable(typeof(List<ScheduledReminder>))]
internal sealed partial class ReminderJson : JsonSerializerContext;
