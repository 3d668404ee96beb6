using Vorrel.Runtime;

namespace Vorrel.Game.Catapult.Pages;

/// <summary>
/// Arrow keys move the keyboard focus across the level tiles of a page; Enter on a focused tile clicks
/// it, so only an open level starts. The first arrow lands on the newest open level; a move off the
/// grid stays put.
/// </summary>
public sealed class LevelGridKeyboard : Behaviour
{
    public Button[] tiles = [];
    public int columns = 1;

    protected override void OnFrame()
    {
        int move = Input.GetKeyDown(Key.Left) ? -1
            : Input.GetKeyDown(Key.Right) ? 1
            : Input.GetKeyDown(Key.Up) ? -columns
            : Input.GetKeyDown(Key.Down) ? columns
            : 0;
        if (move == 0 || tiles.Length == 0)
        {
            return;
        }

        int current = Array.IndexOf(tiles, Runtime.Interface.Focused as Button);
        int target = current < 0 ? NewestOpenTile() : current + move;
        if (target >= 0 && target < tiles.Length)
        {
            Runtime.Interface.SetFocus(tiles[target]);
        }
    }

    private int NewestOpenTile()
    {
        for (int i = tiles.Length - 1; i >= 0; i--)
        {
            if (tiles[i].GameObject.GetComponent<LevelTile>() is { State: not LevelTileState.Locked })
            {
                return i;
            }
        }

        return 0;
    }
}
