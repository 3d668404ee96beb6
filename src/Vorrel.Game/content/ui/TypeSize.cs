namespace Vorrel.Game.Content.Ui;

/// <summary>The three type sizes of the game, in reference pixels at 720p.</summary>
public enum TypeSize
{
    Small = 20,
    Body = 28,
    Title = 48,
}
