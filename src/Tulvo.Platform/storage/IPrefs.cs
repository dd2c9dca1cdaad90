namespace Tulvo.Platform.Storage;

/// <summary>A typed key-value store that outlives runs of the program.</summary>
public interface IPrefs
{
    bool HasKey(string key);
    int GetInt(string key, int fallback = 0);
    float GetFloat(string key, float fallback = 0);
    string GetString(string key, string fallback = "");
    void SetInt(string key, int value);
    void SetFloat(string key, float value);
    void SetString(string key, string value);
    void DeleteKey(string key);
    void DeleteAll();

    /// <summary>Writes pending changes to disk now.</summary>
    void Save();

    /// <summary>Called by the host at the end of every frame: makes that frame's changes durable.</summary>
    void EndOfFrame();

    /// <summary>Why the last save failed (a full disk, a folder that cannot be written), or null while every change is saved.</summary>
    string? SaveFailure { get; }
}
