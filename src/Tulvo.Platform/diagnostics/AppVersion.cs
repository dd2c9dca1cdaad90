using System.Reflection;

namespace Tulvo.Platform.Diagnostics;

/// <summary>The program's version, as the build stamped it on every assembly from the one number in Directory.Build.props.</summary>
public static class AppVersion
{
    public static string Current { get; } =
        typeof(AppVersion).Assembly.GetCustomAttribute<AssemblyInformationalVersionAttribute>()?.InformationalVersion ?? "unknown";

    /// <summary>The log's first line: which build wrote the lines below it, and on what.</summary>
    public static string LogHeader => $"Tulvo {Current} on {System.Runtime.InteropServices.RuntimeInformation.OSDescription}";
}
