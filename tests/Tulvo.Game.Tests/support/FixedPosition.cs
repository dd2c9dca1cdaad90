using Tulvo.Platform.Location;

namespace Tulvo.Game.Tests.Support;

/// <summary>A device position that is whatever the test says, switched on or off.</summary>
public sealed class FixedPosition(bool enabled, float latitude, float longitude) : IPositionProvider
{
    public bool IsEnabledByUser => enabled;
    public void Start() { }
    public float Latitude => latitude;
    public float Longitude => longitude;
}
