namespace Tulvo.Platform.Hosting;

/// <summary>A scripted player action that could not be done as asked.</summary>
public sealed class DriverException(string message) : Exception(message);
