using System.Security.Cryptography;
using System.Text;

namespace Vorrel.Scoreboard;

/// <summary>
/// Only the SHA-256 of a credential is kept. Credentials are long random tokens made by the client, so a
/// plain hash is enough: there is nothing guessable to stretch.
/// </summary>
internal static class CredentialHash
{
    public const int MinLength = 16;
    public const int MaxLength = 512;

    /// <summary>The hash of an acceptable credential, or null when it is missing or malformed.</summary>
    public static byte[]? Of(string? credential) =>
        credential is { Length: >= MinLength and <= MaxLength }
            ? SHA256.HashData(Encoding.UTF8.GetBytes(credential))
            : null;

    public static bool Matches(byte[] stored, byte[] presented) =>
        CryptographicOperations.FixedTimeEquals(stored, presented);
}
