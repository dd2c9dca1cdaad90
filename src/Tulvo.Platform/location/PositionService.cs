namespace Tulvo.Platform.Location;

/// <summary>The position of a host that has none to give.</summary>
public static class PositionService
{
    public static IPositionProvider None { get; } = new NoPosition();

    private sealed class NoPosition : IPositionProvider
    {
        public bool IsEnabledByUser => false;
        public void Start() { }
        public float Latitude => 0;
        public float Longitude => 0;
    }
}
