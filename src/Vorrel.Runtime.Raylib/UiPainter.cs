/*
 * Turns a list of UI commands into raylib calls in list order, so later commands paint over
 * earlier ones. Each frame needs its passes in order: Prepare hands sprites to the texture cache,
 * whose Complete must then upload the atlas, PrepareText loads font sizes, and Draw paints.
 * PrepareText and DrawLine both take their size from PixelSize, so the sizes loaded are the sizes
 * drawn. Rectangles arrive in reference pixels and pass through ToWindow before drawing, with
 * radii and outlines scaled alongside.
 */
using System.Numerics;
using Raylib_cs;
using static Raylib_cs.Raylib;

namespace Vorrel.Runtime.Raylib;

/// <summary>
/// Paints the interface's draw list over the world, mapping reference pixels through the letterbox. Text
/// uses a font loaded at its size in window pixels, so it is crisp at any scale.
/// </summary>
internal sealed class UiPainter(TextureCache textures, TextPainter text)
{
    /// <summary>The display face is narrow with a short x-height: drawn this much larger, it stands as tall as DejaVu Sans Bold.</summary>
    private const float DisplayScale = 1.12f;

    private const int CornerSegments = 8;
    /// <summary>
    /// Compared with the height in reference pixels, before scaling, so resizing the window doesn't
    /// switch the gloss on or off.
    /// </summary>
    private const float FaceHeight = 96f;
    private static readonly Color Gloss = Color.White.WithAlpha(0.18f);

    /// <summary>Makes sure every image about to be drawn has its texture.</summary>
    public static void Prepare(UiDrawList list, TextureCache cache)
    {
        for (int i = 0; i < list.Count; i++)
        {
            if (list[i].Sprite is { } sprite)
            {
                // May rasterise into a render target, so this pass has to run before Draw sets a
                // scissor.
                cache.Prepare(sprite);
            }
        }
    }

    /// <summary>Loads the font sizes the list's text will be drawn in, all sent to the GPU at once.</summary>
    public void PrepareText(UiDrawList list, float scale)
    {
        text.Fonts.BeginBatch();
        for (int i = 0; i < list.Count; i++)
        {
            ref readonly var command = ref list[i];
            // Skips the same empty text that DrawLine skips, so no font size is loaded for
            // nothing.
            if (command.Kind == UiDrawKind.Text && !command.Text.IsEmpty)
            {
                text.Fonts.Get(PixelSize(command, scale), command.Bold, exact: false, command.Display);
            }
        }

        text.Fonts.EndBatch();
    }

    public void Draw(UiDrawList list, Letterbox letterbox)
    {
        for (int i = 0; i < list.Count; i++)
        {
            ref readonly var command = ref list[i];
            if (command.Clip is { } clip)
            {
                BeginScissor(clip, letterbox);
            }

            var area = ToWindow(command.Rect, letterbox);
            switch (command.Kind)
            {
                case UiDrawKind.Rect:
                    DrawRect(area, command.CornerRadius * letterbox.Scale, command.OutlineWidth * letterbox.Scale, command.Color);
                    if (IsFace(command))
                    {
                        DrawGloss(area, command.CornerRadius * letterbox.Scale);
                    }

                    break;
                case UiDrawKind.Image when command.Sprite is { } sprite:
                    // Looked up at each draw because a page's texture changes when it is uploaded
                    // again; a sprite that was not prepared throws here.
                    var entry = textures.Get(sprite);
                    DrawTexturePro(entry.Texture, entry.Source, area, Vector2.Zero, 0f, ColorConvert.ToRaylib(command.Color));
                    break;
                // An image without a sprite falls through to here and becomes a filled rounded
                // rectangle in its colour.
                case UiDrawKind.Image:
                    DrawRect(area, command.CornerRadius * letterbox.Scale, 0f, command.Color);
                    break;
                case UiDrawKind.Text:
                    DrawLine(command, area, letterbox.Scale);
                    break;
            }

            if (command.Clip is not null)
            {
                // Resets clipping to the whole reference screen instead of ending it, so one
                // command's clip doesn't reach the next and the letterbox bars stay unpainted.
                BeginScissor(new Rect(0, 0, letterbox.ScreenSize.X, letterbox.ScreenSize.Y), letterbox);
            }
        }
    }

    private void DrawLine(in UiDrawCommand command, Rectangle area, float scale)
    {
        if (command.Text.IsEmpty)
        {
            return;
        }

        int size = PixelSize(command, scale);
        float width = text.Measure(command.Text.Span, size, command.Bold, exact: false, command.Display);
        // Only the horizontal side counts: with area X 100, width 200 and text 60 wide, left gives
        // 100, right 240 and centre 170.
        float x = command.Alignment switch
        {
            TextAlignment.TopLeft or TextAlignment.Left or TextAlignment.BottomLeft => area.X,
            TextAlignment.TopRight or TextAlignment.Right or TextAlignment.BottomRight => area.X + area.Width - width,
            _ => area.X + ((area.Width - width) / 2f),
        };
        float y = area.Y + ((area.Height - size) / 2f);
        // Whole-pixel positions keep glyph texels on screen pixels, so the text isn't blurred by
        // filtering.
        text.Draw(command.Text.Span, new Vector2(MathF.Round(x), MathF.Round(y)), size, command.Bold, ColorConvert.ToRaylib(command.Color), exact: false, command.Display);
    }

    /// <summary>
    /// Font size 20 at scale 1.5 gives 30, or 33.6 rounded to 34 for the display face; never below
    /// 1.
    /// </summary>
    private static int PixelSize(in UiDrawCommand command, float scale) =>
        Math.Max(1, (int)MathF.Round(command.FontSize * scale * (command.Display ? DisplayScale : 1f)));

    /// <summary>Opaque filled rounded shapes of button size get the toy style's soft shading.</summary>
    private static bool IsFace(in UiDrawCommand command) =>
        command.OutlineWidth <= 0f && command.CornerRadius > 0f && command.Color.A == 255 && command.Rect.Height <= FaceHeight;

    /// <summary>A soft light band across the top of a face, inset from its edges.</summary>
    private static void DrawGloss(Rectangle area, float radius)
    {
        // For a face 50 pixels high the inset is 3 and the band 19.5 high, ending at 45% of the
        // face.
        float inset = MathF.Max(2f, area.Height * 0.06f);
        var band = new Rectangle(area.X + inset, area.Y + inset, area.Width - (2 * inset), (area.Height * 0.45f) - inset);
        DrawRect(band, MathF.Max(radius - inset, 0f), 0f, Gloss);
    }

    private static void DrawRect(Rectangle area, float radius, float outline, Color color)
    {
        var tint = ColorConvert.ToRaylib(color);
        // Raylib wants roundness as a share of half the shorter side: radius 10 on 200 × 40 gives
        // 0.5. The inner maximum avoids dividing by zero on an empty area.
        float roundness = Math.Clamp(2f * radius / MathF.Max(MathF.Min(area.Width, area.Height), 1f), 0f, 1f);
        if (outline <= 0f)
        {
            DrawRectangleRounded(area, roundness, CornerSegments, tint);
            return;
        }

        // Raylib grows the line outwards from the rectangle it is given, so shrinking by the
        // outline keeps the outer edge on the area. The radius shrinks equally, keeping the
        // corners concentric.
        var inset = new Rectangle(area.X + outline, area.Y + outline, area.Width - (2 * outline), area.Height - (2 * outline));
        float insetRoundness = Math.Clamp(2f * MathF.Max(radius - outline, 0f) / MathF.Max(MathF.Min(inset.Width, inset.Height), 1f), 0f, 1f);
        DrawRectangleRoundedLinesEx(inset, insetRoundness, CornerSegments, outline, tint);
    }

    private static Rectangle ToWindow(Rect rect, Letterbox letterbox)
    {
        var topLeft = letterbox.ToWindow(rect.Position);
        return new Rectangle(topLeft.X, topLeft.Y, rect.Width * letterbox.Scale, rect.Height * letterbox.Scale);
    }

    private static void BeginScissor(Rect clip, Letterbox letterbox)
    {
        var area = ToWindow(clip, letterbox);
        // Scissors take whole pixels; rounding the size up keeps a sliver thinner than one pixel
        // from vanishing.
        BeginScissorMode((int)MathF.Floor(area.X), (int)MathF.Floor(area.Y), (int)MathF.Ceiling(area.Width), (int)MathF.Ceiling(area.Height));
    }
}
