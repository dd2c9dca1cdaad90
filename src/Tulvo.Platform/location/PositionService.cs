namespace Tulvo.Platform.Location;

/// <summary>The device's last known position; forwards to the provider the running host installed.</summary>
public static class PositionService
{
    public static IPositionProvider Implementation { get; set; } = new NoPosition();

    public static bool IsEnabledByUser => Implementation.IsEnabledByUser;
    public static void Start() => Implementation.Start();
    public static float Latitude => Implementation.Latitude;
    public static float Longitude => Implementation.Longitude;

    private sealed class NoPosition : IPositionProvider
    {
        public bool IsEnabledByUser => false;
        public void Start() { }
        public float Latitude => 0;
        public float Longitude => 0;
    }
}
