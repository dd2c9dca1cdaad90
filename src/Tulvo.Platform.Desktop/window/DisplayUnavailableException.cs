namespace Tulvo.Platform.Desktop.Window;

/// <summary>The window could not be opened.</summary>
public sealed class DisplayUnavailableException(string message) : Exception(message);
