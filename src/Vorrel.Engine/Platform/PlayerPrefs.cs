namespace Vorrel.Engine;

/// The running runtime's settings store.
public static class PlayerPrefs
{
    static SettingsStore store => Runtime.current.settings;

    public static void SetInt(string key, int value) => store.SetInt(key, value);
    public static int GetInt(string key, int defaultValue = 0) => store.GetInt(key, defaultValue);
    public static void SetFloat(string key, float value) => store.SetFloat(key, value);
    public static float GetFloat(string key, float defaultValue = 0f) => store.GetFloat(key, defaultValue);
    public static void SetString(string key, string value) => store.SetString(key, value);
    public static string GetString(string key, string defaultValue = "") => store.GetString(key, defaultValue);
    public static bool HasKey(string key) => store.HasKey(key);
    public static void DeleteKey(string key) => store.DeleteKey(key);
    public static void DeleteAll() => store.DeleteAll();

    /// Writes the store to disk now; false when the write failed (the reason is logged).
    public static bool Save() => store.Save();
}
