using Tulvo.Game.Session;
using Tulvo.Platform.Storage;

namespace Tulvo.Game.Online;

/// <summary>The choices that belong to the device rather than to a player, kept when a sign-in or a sign-out wipes the store.</summary>
public sealed record DevicePreferences(string? Language, int? Mute, float? Volume)
{
    public static DevicePreferences Read(IPrefs prefs) => new(
        prefs.HasKey(PrefsKeys.Language) ? prefs.GetString(PrefsKeys.Language) : null,
        prefs.HasKey(PrefsKeys.Mute) ? prefs.GetInt(PrefsKeys.Mute) : null,
        prefs.HasKey(PrefsKeys.Volume) ? prefs.GetFloat(PrefsKeys.Volume) : null);

    public void Write(IPrefs prefs)
    {
        if (Language is { } language) prefs.SetString(PrefsKeys.Language, language);
        if (Mute is { } mute) prefs.SetInt(PrefsKeys.Mute, mute);
        if (Volume is { } volume) prefs.SetFloat(PrefsKeys.Volume, volume);
    }
}
