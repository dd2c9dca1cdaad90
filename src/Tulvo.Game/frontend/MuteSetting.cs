using Tulvo.Game.Session;
using Tulvo.Platform.Storage;

namespace Tulvo.Game.Frontend;

/// <summary>Sound and speech off or on, kept in the device store under "Mute" so that every level starts with the player's choice.</summary>
public static class MuteSetting
{
    public static bool IsMuted(IPrefs prefs) => prefs.HasKey(PrefsKeys.Mute) && prefs.GetInt(PrefsKeys.Mute) == 1;

    /// <summary>True once the player has turned the sound on; a game in which nobody chose is neither on nor off.</summary>
    public static bool IsChosenOn(IPrefs prefs) => prefs.HasKey(PrefsKeys.Mute) && prefs.GetInt(PrefsKeys.Mute) == 0;

    public static void Store(IPrefs prefs, bool muted) => prefs.SetInt(PrefsKeys.Mute, muted ? 1 : 0);
}
