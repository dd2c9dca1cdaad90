namespace Tulvo.Platform.Location;

/// <summary>Where the device is, when the user allows it to be known.</summary>
public interface IPositionProvider
{
    bool IsEnabledByUser { get; }
    void Start();
    float Latitude { get; }
    float Longitude { get; }
}
