namespace Vorrel.Game.Content.Ui;

/// <summary>Primary (orange, the main action), secondary (teal) or danger (red).</summary>
public enum ButtonStyle
{
    Primary,
    Secondary,
    Danger,
}
