using Tulvo.Game.Session;
using Tulvo.Platform.Storage;

namespace Tulvo.Game.Online;

/// <summary>The choices that belong to the device rather than to a player, kept when a sign-in or a sign-out wipes the store.</summary>
public sealed record DevicePreferences(string? Language, int? Mute, float? Volume)
{
    public static DevicePreferences Read() => new(
        PrefsStore.HasKey(PrefsKeys.Language) ? PrefsStore.GetString(PrefsKeys.Language) : null,
        PrefsStore.HasKey(PrefsKeys.Mute) ? PrefsStore.GetInt(PrefsKeys.Mute) : null,
        PrefsStore.HasKey(PrefsKeys.Volume) ? PrefsStore.GetFloat(PrefsKeys.Volume) : null);

    public void Write()
    {
        if (Language is { } language) PrefsStore.SetString(PrefsKeys.Language, language);
        if (Mute is { } mute) PrefsStore.SetInt(PrefsKeys.Mute, mute);
        if (Volume is { } volume) PrefsStore.SetFloat(PrefsKeys.Volume, volume);
    }
}
