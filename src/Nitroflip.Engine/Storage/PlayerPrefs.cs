namespace Nitroflip.Engine.Storage;

/// <summary>
/// The game's preference store: one int, float or string per key. A read names its default; a
/// value stored with another type reads as that default.
/// </summary>
public static class PlayerPrefs
{
    /// <summary>
    /// The store in use. The host sets it to <see cref="PreferenceStore.Open"/> on the data
    /// folder's prefs.json and disposes it at quit; until then values live in memory only.
    /// </summary>
    public static PreferenceStore store { get; set; } = PreferenceStore.InMemory();

    public static int GetInt(string key, int defaultValue = 0) => store.GetInt(key, defaultValue);
    public static float GetFloat(string key, float defaultValue = 0f) => store.GetFloat(key, defaultValue);
    public static string GetString(string key, string defaultValue = "") => store.GetString(key, defaultValue);
    public static void SetInt(string key, int value) => store.SetInt(key, value);
    public static void SetFloat(string key, float value) => store.SetFloat(key, value);
    public static void SetString(string key, string value) => store.SetString(key, value);
    public static bool HasKey(string key) => store.HasKey(key);

    /// <summary>Writes pending changes to disk now.</summary>
    public static void Save() => store.Save();
}
