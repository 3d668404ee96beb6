using System.Numerics;
using Vorrel.Game.Content.Art;
using Vorrel.Game.Content.Ui;
using Vorrel.Runtime;

namespace Vorrel.Game.Content.Screens;

/// <summary>
/// Plain stand-ins for screens the level screen opens that are not built yet: a title and a button back
/// into the level. Each real screen replaces its stand-in by registering under the same name.
/// </summary>
public static class PlaceholderScreens
{
    public static void Register(GameRuntime runtime)
    {
        Add(runtime, "FireworksScene");
        Add(runtime, "LevelsScene");
        for (int page = 2; page <= 12; page++)
        {
            Add(runtime, "LevelsScene" + page.ToString(System.Globalization.CultureInfo.InvariantCulture));
        }
    }

    private static void Add(GameRuntime runtime, string name)
    {
        if (runtime.Screens.Contains(name))
        {
            return;
        }

        runtime.Screens.Register(name, scene =>
        {
            scene.CreateObject("Main Camera").AddComponent<Camera>().BackgroundColor = Palette.SkyBottom;
            var canvas = UiKit.Canvas(scene, "Canvas");
            UiKit.Label(canvas, "Title", name, TypeSize.Title, UiKit.Center, new Vector2(0f, -60f), new Vector2(800f, 80f));
            UiButtons.Text(canvas, "PlayButton", "Play", ButtonStyle.Primary, UiIcon.Play, UiKit.Center, new Vector2(0f, 60f),
                new Vector2(220f, 72f), () => scene.Runtime.LoadScreen("MainScene"));
        });
    }
}
