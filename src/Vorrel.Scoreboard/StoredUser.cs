namespace Vorrel.Scoreboard;

/// <summary>A record with the hash of the credential that created it.</summary>
internal sealed record StoredUser(UserRecord Record, byte[] CredentialHash);
