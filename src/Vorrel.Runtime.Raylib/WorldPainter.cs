/*
 * Turns world renderers into raylib draw calls in two passes over a list. Prepare runs first and
 * readies the textures; Draw then only looks them up in the shared TextureCache and paints in list
 * order, so a later renderer covers an earlier one. Sprites and particles both end in
 * DrawTextured, while lines and trails go to the RibbonPainter. WorldView converts world positions
 * to window pixels.
 */
using System.Numerics;
using Raylib_cs;
using static Raylib_cs.Raylib;

namespace Vorrel.Runtime.Raylib;

/// <summary>Draws the live world renderers back to front through the main camera.</summary>
internal sealed class WorldPainter(TextureCache textures, Sprite particleSprite)
{
    private readonly RibbonPainter ribbons = new();

    /// <summary>Makes sure every sprite about to be drawn has its texture.</summary>
    public void Prepare(IReadOnlyList<Renderer> renderers)
    {
        // Needed whatever the list holds, because DrawParticles falls back to this sprite for a
        // system that has none.
        textures.Prepare(particleSprite);
        for (int i = 0; i < renderers.Count; i++)
        {
            var sprite = renderers[i] switch
            {
                SpriteRenderer spriteRenderer => spriteRenderer.Sprite,
                ParticleSystem particles => particles.Sprite,
                _ => null,
            };
            // Lines, trails and sprite renderers without a picture give null and need no texture
            // here.
            if (sprite is not null)
            {
                textures.Prepare(sprite);
            }
        }
    }

    public void Draw(IReadOnlyList<Renderer> renderers, WorldView view)
    {
        for (int i = 0; i < renderers.Count; i++)
        {
            switch (renderers[i])
            {
                case SpriteRenderer sprite:
                    DrawSprite(sprite, view);
                    break;
                case LineRenderer line:
                    ribbons.DrawLine(line, view);
                    break;
                case TrailRenderer trail:
                    ribbons.DrawTrail(trail, view);
                    break;
                case ParticleSystem particles:
                    DrawParticles(particles, view);
                    break;
            }
        }
    }

    private void DrawSprite(SpriteRenderer renderer, WorldView view)
    {
        var sprite = renderer.Sprite;
        if (sprite is null || renderer.Hidden)
        {
            return;
        }

        var transform = renderer.Transform;
        var scale = transform.LossyScale;
        // A flip flag and a negative scale cancel out: FlipX with a scale of -2 draws unmirrored.
        // The size below takes the absolute scale, so mirroring is carried by these flags alone.
        bool flipX = renderer.FlipX ^ (scale.X < 0f);
        bool flipY = renderer.FlipY ^ (scale.Y < 0f);
        var size = sprite.WorldSize * new Vector2(MathF.Abs(scale.X), MathF.Abs(scale.Y)) * view.PixelsPerUnit;
        // The pivot mirrors with the picture, so the same picture point stays on the object's
        // position: 0.25 becomes 0.75 when flipped.
        var pivot = new Vector2(flipX ? 1f - sprite.Pivot.X : sprite.Pivot.X, flipY ? 1f - sprite.Pivot.Y : sprite.Pivot.Y);
        // Rotation is negated because world y points up and window y down.
        DrawTextured(textures.Get(sprite), view.ToWindow(transform.Position), size, pivot, -transform.Rotation, flipX, flipY, renderer.Color);
    }

    private void DrawParticles(ParticleSystem system, WorldView view)
    {
        var entry = textures.Get(system.Sprite ?? particleSprite);
        // Particle positions go straight through the view; the system's transform is not applied
        // here.
        foreach (ref readonly var particle in system.Particles)
        {
            float size = system.SizeOf(particle) * view.PixelsPerUnit;
            DrawTextured(entry, view.ToWindow(particle.Position), new Vector2(size), new Vector2(0.5f), -particle.Rotation, false, false, system.ColorOf(particle));
        }
    }

    private static void DrawTextured(
        AtlasEntry entry, Vector2 at, Vector2 size, Vector2 pivot, float rotation, bool flipX, bool flipY, Color tint)
    {
        var source = entry.Source;
        if (flipX)
        {
            // raylib mirrors the picture when the source rectangle has a negative width or height.
            source.Width = -source.Width;
        }

        if (flipY)
        {
            source.Height = -source.Height;
        }

        var destination = new Rectangle(at.X, at.Y, size.X, size.Y);
        // The origin is in destination pixels from the top-left corner, and raylib puts it at the
        // destination's position and rotates about it. With size 80×40, pivot 0.5 and position
        // (300, 200), the unrotated corner lands at (260, 180).
        DrawTexturePro(entry.Texture, source, destination, pivot * size, rotation, ColorConvert.ToRaylib(tint));
    }
}
