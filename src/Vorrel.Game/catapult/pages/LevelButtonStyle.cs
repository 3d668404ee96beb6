/*
 * Turns one level record into the look and behaviour of its button. Apply sorts the record into
 * locked, playable or completed, in that order, and each branch sets the tint, the number and the
 * LevelTile decorations. The click is attached only after the locked case has returned. An image,
 * label or tile that is absent is skipped.
 */
using System.Globalization;
using Vorrel.Game.State;
using Vorrel.Runtime;

namespace Vorrel.Game.Catapult.Pages;

/// <summary>
/// Styles a level button for its level record: locked (no click), playable, or completed with its stars.
/// The button's children 0–2 are its star images and child 3 holds the number text.
/// </summary>
public static class LevelButtonStyle
{
    public static readonly Color CompletedTint = new(189, 64, 255, 255);
    public static readonly Color PlayableTint = new(255, 0, 0, 255);
    public static readonly Color LockedTint = new(225, 97, 0, 255);
    public static readonly Color LockedNumberTint = new(255, 87, 0, 255);

    public static void Apply(Button button, Levels.Level level, Sprite? wonStar, Action<int> open)
    {
        var image = button.GameObject.GetComponent<Image>();
        var number = button.GameObject.GetChild(3).GetComponentInChildren<Label>();
        var tile = button.GameObject.GetComponent<LevelTile>();
        string text = level.levelNumber.ToString(CultureInfo.InvariantCulture);
        // Any value other than the enabled constant counts as locked, even on a record marked
        // completed.
        if (level.isLevelButtonEnabled != GameConstants.LEVEL_BUTTON_ENABLED_YES)
        {
            SetColor(image, LockedTint);
            SetNumber(number, text, LockedNumberTint);
            tile?.Show(LevelTileState.Locked);
            return;
        }

        // The copy makes the click handler hold the number itself, so a later change to the record
        // can't redirect the button.
        int levelNumber = level.levelNumber;
        button.AddClick(() => open(levelNumber));
        if (level.isLevelCompleted != GameConstants.LEVEL_COMPLETED_YES)
        {
            SetColor(image, PlayableTint);
            SetNumber(number, text, PlayableTint);
            tile?.Show(LevelTileState.Playable);
            return;
        }

        SetColor(image, CompletedTint);
        SetNumber(number, text, Color.White);
        // The cap at 3 keeps the loop off child 3, the number: two stars fill children 0 and 1, a
        // count of 5 fills 0–2.
        for (int star = 0; star < level.numbersOfStars && star < 3; star++)
        {
            if (button.GameObject.GetChild(star).GetComponent<Image>() is { } starImage)
            {
                starImage.Sprite = wonStar;
            }
        }

        tile?.Show(LevelTileState.Completed);
    }

    private static void SetColor(Image? image, Color color)
    {
        if (image is not null)
        {
            image.Color = color;
        }
    }

    private static void SetNumber(Label? number, string text, Color color)
    {
        if (number is not null)
        {
            number.Text = text;
            number.Color = color;
        }
    }
}
