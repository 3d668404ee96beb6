using Vorrel.Runtime;

namespace Vorrel.Game.Content.Screens;

/// <summary>What sets one home apart from the others: its title, tagline and colours.</summary>
public sealed record HomeLook(string Title, string Tagline, Color SkyTop, Color SkyBottom, Color Ground, Color Accent);
