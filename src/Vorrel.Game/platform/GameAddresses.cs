namespace Vorrel.Game.Platform;

/// <summary>The outside pages the game links to; settings of the host, never typed in by the player.</summary>
public sealed record GameAddresses(string StorePage, string DeveloperPage, string OtherGamePage);
