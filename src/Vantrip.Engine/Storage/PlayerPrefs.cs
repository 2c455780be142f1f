using Vantrip.Engine.Core;

namespace Vantrip.Engine.Storage;

/// <summary>
/// The preference store of the game running on this thread (<see cref="GameRuntime.Prefs"/>); see
/// <see cref="PreferenceStore"/> for the contract. A value read as another kind than it was set gives the default.
/// </summary>
public static class PlayerPrefs
{
    private static PreferenceStore S => GameRuntime.Current.Prefs;

    /// <inheritdoc cref="PreferenceStore.GetInt"/>
    public static int GetInt(string key, int defaultValue = 0) => S.GetInt(key, defaultValue);
    /// <inheritdoc cref="PreferenceStore.SetInt"/>
    public static void SetInt(string key, int value) => S.SetInt(key, value);
    /// <inheritdoc cref="PreferenceStore.GetFloat"/>
    public static float GetFloat(string key, float defaultValue = 0f) => S.GetFloat(key, defaultValue);
    /// <inheritdoc cref="PreferenceStore.SetFloat"/>
    public static void SetFloat(string key, float value) => S.SetFloat(key, value);
    /// <inheritdoc cref="PreferenceStore.GetString"/>
    public static string GetString(string key, string defaultValue = "") => S.GetString(key, defaultValue);
    /// <inheritdoc cref="PreferenceStore.SetString"/>
    public static void SetString(string key, string value) => S.SetString(key, value);
    /// <inheritdoc cref="PreferenceStore.HasKey"/>
    public static bool HasKey(string key) => S.HasKey(key);
    /// <inheritdoc cref="PreferenceStore.DeleteKey"/>
    public static void DeleteKey(string key) => S.DeleteKey(key);
    /// <inheritdoc cref="PreferenceStore.DeleteAll"/>
    public static void DeleteAll() => S.DeleteAll();

    /// <summary>Writes the store to disk now if anything changed (the game also saves when it quits).</summary>
    public static void Save() => S.Save();
}
