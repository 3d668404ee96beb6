using System.Numerics;
using Vorrel.Game.Arcade;
using Vorrel.Game.Content.Art;
using Vorrel.Game.Content.Ui;
using Vorrel.Runtime;

namespace Vorrel.Game.Content.Screens.Arcade;

/// <summary>
/// The game-over popup of every arcade run: the score large, the best and the run's coins, the record and
/// doubled notes, the stored total, the double-coins video button (idle face first, waiting face second),
/// Restart and Home. It has no close button: only Restart and Home leave it.
/// </summary>
public static class ArcadeGameOverPopup
{
    private static readonly Vector2 ActionSize = new(190f, 72f);

    public static ArcadeGameOverLabels Build(GameObject canvas, ArcadeRunController run, ArcadeGameOverRows rows)
    {
        var parts = UiPopups.Create(canvas, "gameOverPopUp", "Game Over", new Vector2(660f, 500f), onClose: null);
        var body = parts.Body;

        var score = UiKit.Figure(body, rows.Score, "0", TypeSize.Title, UiKit.Top, new Vector2(0f, 36f), new Vector2(400f, 64f));
        var record = rows.Record is null ? null
            : UiKit.Figure(body, rows.Record, string.Empty, TypeSize.Small, UiKit.Top, new Vector2(0f, 78f), new Vector2(400f, 28f), Palette.Primary);
        var best = UiKit.Label(body, rows.Best, "Best: 0", TypeSize.Body, UiKit.Top, new Vector2(-150f, 114f), new Vector2(280f, 40f));
        var coins = UiKit.Label(body, rows.Coins, "Coins: 0", TypeSize.Body, UiKit.Top, new Vector2(150f, 114f), new Vector2(280f, 40f));
        var extra = rows.Extra is null ? null
            : UiKit.Label(body, rows.Extra, string.Empty, TypeSize.Body, UiKit.Top, new Vector2(0f, 152f), new Vector2(400f, 40f));
        run.gameOverCoinsDoubledValue = UiKit.Figure(body, "gameOverCoinsDoubledValue", string.Empty, TypeSize.Small, UiKit.Top,
            new Vector2(0f, 186f), new Vector2(400f, 28f), Palette.Primary);

        // Wide enough for "Total Coins : " and a seven-figure balance, the longest total a mode writes.
        var total = UiKit.Panel(body, "TotalCoins", UiKit.Top, new Vector2(0f, 232f), new Vector2(440f, 52f), Palette.Ink, shadow: false);
        total.CornerRadius = 26f;
        UiKit.Icon(total.GameObject, "CoinIcon", UiIcon.Coin, new Vector2(0f, 0.5f), new Vector2(28f, 0f), 44f);
        run.gameOverTotalCoinsValue = UiKit.Figure(total.GameObject, "gameOverTotalCoinsValue", "0", TypeSize.Body, UiKit.Center,
            new Vector2(24f, 0f), new Vector2(370f, 48f), Palette.Coin, TextAlignment.Left);

        run.watchAndDoubleButton = BuildDoubleButton(body, run);
        var restart = UiButtons.Text(body, "RestartButton", "Restart", ButtonStyle.Primary, UiIcon.Replay, UiKit.Bottom,
            new Vector2(0f, -50f), ActionSize, run.RestartButton);
        var home = UiButtons.Text(body, "HomeButton", "Home", ButtonStyle.Secondary, UiIcon.Home, UiKit.Bottom,
            new Vector2(0f, -50f), ActionSize, run.HomeButton);
        // The double-coins button is offered only for enough coins, and goes once taken.
        CentredRow.Arrange(body, 210f, home.GameObject, restart.GameObject, run.watchAndDoubleButton);
        run.gameOverPopUp = parts.Root;
        return new ArcadeGameOverLabels(score, best, coins, record, extra);
    }

    private static GameObject BuildDoubleButton(GameObject body, ArcadeRunController run)
    {
        var face = UiKit.Group(body, "watchAndDoubleButton", UiKit.Bottom, new Vector2(0f, -50f), ActionSize);
        var image = face.AddComponent<Image>();
        image.Color = UiButtons.Fill(ButtonStyle.Secondary);
        image.Shadow = true;
        face.AddComponent<Button>().SetClick(run.WatchAndDoubleCoinsButton);

        var idle = UiKit.Group(face, "IdleFace", UiKit.Center, Vector2.Zero, ActionSize);
        UiKit.Icon(idle, "Icon", UiIcon.Video, new Vector2(0f, 0.5f), new Vector2(32f, 0f), 40f);
        UiKit.Figure(idle, "Text", "x2 Coins", TypeSize.Body, UiKit.Center, new Vector2(24f, 0f), new Vector2(130f, 60f), Color.White);
        var waiting = UiKit.Group(face, "WaitingFace", UiKit.Center, Vector2.Zero, ActionSize);
        UiKit.Figure(waiting, "Text", "Loading…", TypeSize.Small, UiKit.Center, Vector2.Zero, new Vector2(170f, 60f), Color.White);
        waiting.SetActive(false);
        face.SetActive(false);
        return face;
    }
}
