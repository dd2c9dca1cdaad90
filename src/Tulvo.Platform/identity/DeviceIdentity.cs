namespace Tulvo.Platform.Identity;

/// <summary>The device's identifier as text, the same on every call on one device.</summary>
public static class DeviceIdentity
{
    public static Func<string> Implementation { get; set; } = () => "";

    public static string Identifier => Implementation();
}
