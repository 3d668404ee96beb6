/*
 * Sets up the shared shop world, has ShopPreview create the stored ball in it, and adds labels and
 * two buttons that act by loading a screen, so no shop controller is needed here.
 */
using System.Numerics;
using Vorrel.Game.Content.Ui;
using Vorrel.Game.Platform;
using Vorrel.Game.Shop;
using Vorrel.Game.State;
using Vorrel.Runtime;

namespace Vorrel.Game.Content.Screens.Shop;

/// <summary>"FreeScene": the chosen ball on its catapult over an empty field, to fire for fun, and the way back.</summary>
public static class FreeSceneScreen
{
    public const string ScreenName = "FreeScene";

    public static void Register(GameRuntime runtime) => runtime.Screens.Register(ScreenName, Build);

    private static void Build(Scene scene)
    {
        ShopWorld.Build(scene);
        // Falls back to the free ball when no choice has been stored yet.
        string ball = scene.Runtime.Services.Get<IPreferenceStore>().GetString(PreferenceKeys.BallPrefab, BallCatalogue.FreeBall);
        ShopPreview.Create(scene, ball);

        var canvas = UiKit.Canvas(scene, "Canvas");
        UiKit.Label(canvas, "Title", "Free play", TypeSize.Title, UiKit.Top, new Vector2(0f, 56f), new Vector2(600f, 70f), Color.White);
        UiKit.Label(canvas, "Hint", "Pull the ball back and let go.", TypeSize.Body, UiKit.Top, new Vector2(0f, 110f), new Vector2(600f, 40f),
            Color.White);
        UiButtons.Round(canvas, "BackButton", UiIcon.Home, ButtonStyle.Secondary, UiKit.TopLeft, new Vector2(56f, 56f), 76f,
            () => scene.Runtime.LoadScreen(BallsSceneScreen.ScreenName));
        // Reset loads this same screen again, so Build runs afresh and rereads the stored ball
        // rather than moving anything back.
        UiButtons.Round(canvas, "ResetButton", UiIcon.Replay, ButtonStyle.Secondary, UiKit.TopRight, new Vector2(-56f, 56f), 76f,
            () => scene.Runtime.LoadScreen(ScreenName));
    }
}
