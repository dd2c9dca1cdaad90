namespace Tulvo.Platform.Storage;

/// <summary>The device's key-value store, as the game calls it; forwards to the installed store.</summary>
public static class PrefsStore
{
    public static IPrefs Implementation { get; set; } = new MemoryPrefs();

    public static bool HasKey(string key) => Implementation.HasKey(key);
    public static int GetInt(string key, int fallback = 0) => Implementation.GetInt(key, fallback);
    public static float GetFloat(string key, float fallback = 0) => Implementation.GetFloat(key, fallback);
    public static string GetString(string key, string fallback = "") => Implementation.GetString(key, fallback);
    public static void SetInt(string key, int value) => Implementation.SetInt(key, value);
    public static void SetFloat(string key, float value) => Implementation.SetFloat(key, value);
    public static void SetString(string key, string value) => Implementation.SetString(key, value);
    public static void DeleteKey(string key) => Implementation.DeleteKey(key);
    public static void DeleteAll() => Implementation.DeleteAll();
    public static void Save() => Implementation.Save();
}
