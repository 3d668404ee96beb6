namespace Vorrel.Game.Catapult.Pages;

/// <summary>How a level tile is shown: not yet open, open to play, or passed.</summary>
public enum LevelTileState
{
    Locked,
    Playable,
    Completed,
}
