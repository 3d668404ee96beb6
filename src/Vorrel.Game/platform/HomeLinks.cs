namespace Vorrel.Game.Platform;

/// <summary>The homes' addresses beyond <see cref="GameAddresses"/>: the privacy policy and the sister game named in invitations.</summary>
public sealed record HomeLinks(string PrivacyPolicy, string OtherGameTitle, string OtherGameUrl);
