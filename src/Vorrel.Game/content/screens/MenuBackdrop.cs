/*
 * Creates the canvas a menu screen is built on and adds the sky as its first child, so that what a
 * screen adds later lies over it.
 */
using System.Numerics;
using Vorrel.Game.Content.Ui;
using Vorrel.Runtime;

namespace Vorrel.Game.Content.Screens;

/// <summary>The menu screens' main canvas over the sky picture.</summary>
internal static class MenuBackdrop
{
    public static GameObject Create(Scene scene)
    {
        var canvas = UiKit.Canvas(scene, "Canvas");
        var background = UiKit.Picture(canvas, "Background", MenuArt.Sky, UiKit.Center, Vector2.Zero, 1f);
        // Stretching replaces the filler size of 1.
        background.GameObject.Require<UiRect>().Stretch();
        return canvas;
    }
}
