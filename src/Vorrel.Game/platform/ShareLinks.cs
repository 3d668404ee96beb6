namespace Vorrel.Game.Platform;

/// <summary>The addresses and the title that the share texts carry.</summary>
public sealed record ShareLinks(string StorePageUrl, string OtherGameTitle, string OtherGameUrl);
