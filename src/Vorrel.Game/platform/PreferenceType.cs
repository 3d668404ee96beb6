namespace Vorrel.Game.Platform;

/// <summary>The three value types of the preference store.</summary>
public enum PreferenceType
{
    Int = 1,
    Float = 2,
    String = 3,
}
