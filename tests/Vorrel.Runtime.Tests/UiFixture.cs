/*
 * Supplies the interface tests with canvases, rectangles and logging buttons. A canvas object
 * comes first and is passed as the parent to Widget, on which Button builds.
 */
using System.Numerics;
using Vorrel.Runtime;

namespace Vorrel.Runtime.Tests;

/// <summary>Builds small canvases for interface tests.</summary>
internal static class UiFixture
{
    public static GameObject Canvas(Scene scene, int sortOrder = 0)
    {
        var canvas = scene.CreateObject("Canvas");
        canvas.AddComponent<Canvas>().SortOrder = sortOrder;
        return canvas;
    }

    /// <summary>A rectangle centred on screen point <paramref name="center"/>.</summary>
    public static GameObject Widget(GameObject parent, string name, Vector2 center, Vector2 size)
    {
        var widget = parent.AddChild(name);
        // With zero as the first argument, the tests can press at the very numbers they passed as
        // the centre.
        widget.AddComponent<UiRect>().Place(Vector2.Zero, center, size);
        return widget;
    }

    public static Button Button(GameObject parent, string name, Vector2 center, List<string> log)
    {
        var widget = Widget(parent, name, center, new Vector2(200, 80));
        widget.AddComponent<Image>();
        var button = widget.AddComponent<Button>();
        // Logs the button's own name, so one list can serve several buttons.
        button.AddClick(() => log.Add(name));
        return button;
    }
}
