using Tulvo.Platform.Location;

namespace Tulvo.Platform.Desktop.Location;

/// <summary>A desktop has no position sensor: the position is the one the settings give, if any.</summary>
public sealed class ConfiguredPosition : IPositionProvider
{
    private readonly float? _latitude;
    private readonly float? _longitude;

    public ConfiguredPosition(float? latitude, float? longitude)
    {
        _latitude = latitude;
        _longitude = longitude;
    }

    public bool IsEnabledByUser => _latitude.HasValue && _longitude.HasValue;

    public void Start()
    {
    }

    public float Latitude => IsEnabledByUser ? _latitude!.Value : 0;

    public float Longitude => IsEnabledByUser ? _longitude!.Value : 0;
}
