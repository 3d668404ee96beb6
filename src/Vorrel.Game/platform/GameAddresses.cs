namespace Vorrel.Game.Platform;

/// <summary>The web addresses the game opens in the system browser; configuration, never player input.</summary>
public sealed record GameAddresses(string StorePage, string DeveloperPage, string SocialPage, string PhotoPage, string VideoChannel);
