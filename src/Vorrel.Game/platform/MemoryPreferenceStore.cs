namespace Vorrel.Game.Platform;

/// <summary>A preference store that lives in memory only: for tests and for runs that cannot save.</summary>
public sealed class MemoryPreferenceStore : IPreferenceStore
{
    private readonly PreferenceCache _cache = new();

    public int GetInt(string key, int defaultValue) => _cache.GetInt(key, defaultValue);

    public float GetFloat(string key, float defaultValue) => _cache.GetFloat(key, defaultValue);

    public string GetString(string key, string defaultValue) => _cache.GetString(key, defaultValue);

    public void SetInt(string key, int value) => _cache.Set(key, PreferenceValue.OfInt(value));

    public void SetFloat(string key, float value) => _cache.Set(key, PreferenceValue.OfFloat(value));

    /// <summary>Puts a value read from elsewhere, of any type, into the store.</summary>
    public void Set(string key, PreferenceValue value) => _cache.Set(key, value);

    public void SetString(string key, string value)
    {
        ArgumentNullException.ThrowIfNull(value);
        _cache.Set(key, PreferenceValue.OfString(value));
    }
}
