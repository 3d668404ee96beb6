namespace Vorrel.Game.Platform;

/// <summary>The app's persistent data folder and its temporary cache folder, as full paths.</summary>
public sealed record AppFolders(string PersistentDataPath, string TemporaryCachePath);
