namespace Tulvo.Game.Online;

/// <summary>What the registration form sends about a new player, as the form's slots hold it.</summary>
public sealed record RegistrationDetails(
    string Phone,
    string FullName,
    string WorkType,
    string Country,
    string State,
    string District,
    string Deliveries,
    string WorkAddress,
    string Longitude,
    string Latitude,
    string DeviceId);
