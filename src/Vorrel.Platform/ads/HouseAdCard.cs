using Vorrel.Runtime;

namespace Vorrel.Platform.Ads;

/// <summary>One advertised game: its name, a line about it, and its colour.</summary>
internal sealed record HouseAdCard(string Title, string Tagline, Color Color);
