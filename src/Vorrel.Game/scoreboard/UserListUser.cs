/*
 * Fills one scoreboard row from values the list controller has already read. SetText colours the
 * row if it is the player's own, fits the name to its label, turns the stored score positive and
 * picks the ball picture through SetSprite. The labels have to be set beforehand.
 */
using System.Globalization;
using Vorrel.Runtime;

namespace Vorrel.Game.Scoreboard;

/// <summary>One row of a board: rank, name, score and the player's ball.</summary>
public sealed class UserListUser : Behaviour
{
    public static readonly Color OwnRowColor = new(97, 1, 244, 255);

    public Label? rank;
    public Label? userName;
    public Label? score;
    public Image? mySprite;
    public Sprite? ball1;
    public Sprite? ball2;
    public Sprite? ball3;
    public Sprite? ball4;
    public Sprite? ball5;
    public Sprite? ball6;
    public Sprite? ball7;
    public Sprite? ball8;

    /// <summary>Fills the row; <paramref name="score"/> is the stored (negated) result, shown positive.</summary>
    public void SetText(string rank, string userName, string score, int ball, bool flag)
    {
        // The background is the Image on the parent of the rank label. If there is none, the whole
        // block is skipped and the texts keep their colours, since white is only meant for the
        // purple.
        if (flag && this.rank?.Transform.Parent?.GameObject.GetComponent<Image>() is { } background)
        {
            background.Color = OwnRowColor;

            // Dark text would be lost on the own row's purple.
            this.rank!.Color = Color.White;
            this.userName!.Color = Color.White;
            this.score!.Color = Color.White;
        }

        this.rank!.Text = rank;
        // The name is cut to the label's own width, measured with its font size and weight, so a
        // change to the label in the template carries over here.
        this.userName!.Text = BoardName.Fit(userName, this.userName.GameObject.Require<UiRect>().SizeDelta.X, this.userName.FontSize,
            this.userName.Bold, Runtime.Interface.TextMeasurer);
        this.score!.Text = Shown(score);
        SetSprite(ball);
    }

    /// <summary>
    /// Numbers outside 1 to 8, such as the 0 given for an unreadable ball, and sprites that are not
    /// set leave the picture the template came with.
    /// </summary>
    public void SetSprite(int ball)
    {
        var sprite = ball switch
        {
            1 => ball1,
            2 => ball2,
            3 => ball3,
            4 => ball4,
            5 => ball5,
            6 => ball6,
            7 => ball7,
            8 => ball8,
            _ => null,
        };
        if (sprite is not null)
        {
            mySprite!.Sprite = sprite;
        }
    }

    /// <summary>
    /// Negates and drops any fraction: "-12" is shown as "12" and "-12.7" also as "12". Text that
    /// is not a number is shown unchanged.
    /// </summary>
    private static string Shown(string stored) =>
        double.TryParse(stored, NumberStyles.Float, CultureInfo.InvariantCulture, out double value)
            ? ((long)-value).ToString(CultureInfo.InvariantCulture)
            : stored;
}
