namespace Tulvo.Desktop.Settings;

/// <summary>A setting that cannot be used, with the message for the user.</summary>
public sealed class SettingsError(string message) : Exception(message);
