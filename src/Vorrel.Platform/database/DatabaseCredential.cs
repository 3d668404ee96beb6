using System.Security.Cryptography;
using Vorrel.Game.Platform;

namespace Vorrel.Platform.Database;

/// <summary>
/// The secret that proves this installation owns its record: 256 random bits, made once and kept in the
/// preference store under its own key. It is sent with writes only and never logged or shown.
/// </summary>
public static class DatabaseCredential
{
    public const string PreferenceKey = "scoreboard_credential";

    public static string GetOrCreate(IPreferenceStore preferences)
    {
        string stored = preferences.GetString(PreferenceKey, "");
        if (stored.Length > 0)
        {
            return stored;
        }

        string made = Convert.ToBase64String(RandomNumberGenerator.GetBytes(32)).TrimEnd('=').Replace('+', '-').Replace('/', '_');
        preferences.SetString(PreferenceKey, made);
        return made;
    }
}
