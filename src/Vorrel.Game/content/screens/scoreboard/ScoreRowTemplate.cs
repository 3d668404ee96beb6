/*
 * Describes how one scoreboard row is put together, as an ObjectTemplate whose callback fills a
 * new row object. The callback lays the labels and picture on a stretched background and stores
 * them in the row's UserListUser, along with the eight ball pictures. Texts start empty and are
 * filled in through that component.
 */
using System.Numerics;
using Vorrel.Game.Content.Art;
using Vorrel.Game.Content.Catapult;
using Vorrel.Game.Content.Ui;
using Vorrel.Game.Scoreboard;
using Vorrel.Runtime;

namespace Vorrel.Game.Content.Screens.Scoreboard;

/// <summary>One board row: a rounded strip holding rank, ball picture, name and score.</summary>
internal static class ScoreRowTemplate
{
    public const float Height = 64f;

    public static ObjectTemplate Create(Sprite[] balls) => new("UserRow", row =>
    {
        row.AddComponent<UiRect>();
        var background = UiKit.Panel(row, "Background", UiKit.Center, Vector2.Zero, Vector2.Zero, Palette.PanelLight);
        // The panel is created with zero size and then stretched over the row, so its width
        // follows whatever the row is given.
        background.GameObject.Require<UiRect>().Stretch();
        background.BlocksPointer = false;
        var parent = background.GameObject;
        var user = row.AddComponent<UserListUser>();
        user.rank = UiKit.Figure(parent, "Rank", "", TypeSize.Body, new Vector2(0f, 0.5f), new Vector2(70f, 0f), new Vector2(110f, Height));
        user.mySprite = UiKit.Picture(parent, "Ball", balls[0], new Vector2(0f, 0.5f), new Vector2(160f, 0f), 48f);
        user.userName = UiKit.Label(parent, "UserName", "", TypeSize.Body, new Vector2(0f, 0.5f), new Vector2(470f, 0f),
            new Vector2(560f, Height), alignment: TextAlignment.Left);
        user.score = UiKit.Figure(parent, "Score", "", TypeSize.Body, new Vector2(1f, 0.5f), new Vector2(-130f, 0f),
            new Vector2(220f, Height), alignment: TextAlignment.Right);
        // The array needs at least eight pictures; a shorter one throws when the callback reaches
        // the missing index. Picture n sits at index n - 1.
        user.ball1 = balls[0];
        user.ball2 = balls[1];
        user.ball3 = balls[2];
        user.ball4 = balls[3];
        user.ball5 = balls[4];
        user.ball6 = balls[5];
        user.ball7 = balls[6];
        user.ball8 = balls[7];
    });
}
