namespace Vorrel.Game.Platform;

/// <summary>The game's identifiers at the advertising services; configuration, not secrets.</summary>
public sealed record AdIdentifiers(string AppId, string BannerId, string InterstitialId, string GameId);
