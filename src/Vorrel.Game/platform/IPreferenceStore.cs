namespace Vorrel.Game.Platform;

/// <summary>
/// The persistent typed key-value store. A read returns <paramref name="defaultValue"/> when the key is
/// absent or holds a value of another type; a write is visible at once and survives restarts.
/// </summary>
public interface IPreferenceStore
{
    int GetInt(string key, int defaultValue);

    float GetFloat(string key, float defaultValue);

    string GetString(string key, string defaultValue);

    void SetInt(string key, int value);

    void SetFloat(string key, float value);

    void SetString(string key, string value);
}
