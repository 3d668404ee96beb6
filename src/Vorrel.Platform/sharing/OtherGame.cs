namespace Vorrel.Platform.Sharing;

/// <summary>The maker's sister game that the catapult invitation and the challenge text name.</summary>
internal static class OtherGame
{
    public const string Title = "Pyrlex";
    public const string StorePage = "https://store.vorrel.example/pyrlex";
}
