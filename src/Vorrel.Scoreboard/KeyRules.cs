using System.Text;

namespace Vorrel.Scoreboard;

/// <summary>What a key (a path segment or an object member name) may be.</summary>
internal static class KeyRules
{
    public const int MaxKeyBytes = 768;

    public static bool IsValid(string key)
    {
        if (key.Length == 0 || Encoding.UTF8.GetByteCount(key) > MaxKeyBytes)
        {
            return false;
        }

        foreach (char c in key)
        {
            if (c is '.' or '$' or '#' or '[' or ']' or '/' or < (char)0x20 or (char)0x7F)
            {
                return false;
            }
        }

        return true;
    }
}
