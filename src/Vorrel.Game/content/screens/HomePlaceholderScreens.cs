using System.Numerics;
using Vorrel.Game.Content.Art;
using Vorrel.Game.Content.Ui;
using Vorrel.Runtime;

namespace Vorrel.Game.Content.Screens;

/// <summary>
/// Plain stand-ins for screens the homes lead to that are not built yet: a title, a note and a way home.
/// A real screen registered under the same name always wins.
/// </summary>
public static class HomePlaceholderScreens
{
    public static readonly IReadOnlyList<(string Screen, string Title, string Home)> Screens =
    [
        ("HomeScene5", "More games", "HomeScene1"),
    ];

    /// <summary>Registers a stand-in for each of <see cref="Screens"/> that has no screen yet.</summary>
    public static void Register(GameRuntime runtime)
    {
        foreach (var (screen, title, home) in Screens)
        {
            if (!runtime.Screens.Contains(screen))
            {
                runtime.Screens.Register(screen, scene => Build(scene, title, home));
            }
        }
    }

    private static void Build(Scene scene, string title, string home)
    {
        scene.CreateObject("Main Camera").AddComponent<Camera>().BackgroundColor = Palette.SkyBottom;
        var canvas = UiKit.Canvas(scene, "Canvas");
        var card = UiKit.Panel(canvas, "Card", UiKit.Center, Vector2.Zero, new Vector2(640f, 360f), Palette.PanelLight).GameObject;
        UiKit.Label(card, "Title", title, TypeSize.Title, UiKit.Top, new Vector2(0f, 70f), new Vector2(600f, 70f));
        UiKit.Label(card, "Note", "Coming soon.", TypeSize.Body, UiKit.Center, new Vector2(0f, 0f), new Vector2(600f, 50f));
        UiButtons.Text(card, "HomeButton", "Home", ButtonStyle.Primary, UiIcon.Home, UiKit.Bottom, new Vector2(0f, -70f),
            new Vector2(240f, 84f), () => scene.Runtime.LoadScreen(home));
    }
}
