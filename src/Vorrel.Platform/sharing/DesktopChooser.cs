namespace Vorrel.Platform.Sharing;

/// <summary>What "Intent.createChooser" returns on the desktop: the intent and the chooser's title.</summary>
internal sealed record DesktopChooser(DesktopIntent Intent, string Title);
