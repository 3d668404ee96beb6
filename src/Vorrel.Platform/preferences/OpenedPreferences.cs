using Vorrel.Game.Platform;

namespace Vorrel.Platform.Preferences;

/// <summary>The preference store the game runs with, and a message for the player when it had to start afresh.</summary>
public sealed record OpenedPreferences(IPreferenceStore Store, string? StartupNotice);
