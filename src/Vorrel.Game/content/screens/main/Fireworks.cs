/*
 * Sets up one particle system in the scene and returns it, leaving it to the caller to decide when
 * it plays. The sparks start 12 units below the origin and fan out around straight up.
 */
using System.Numerics;
using Vorrel.Runtime;

namespace Vorrel.Game.Content.Screens.Main;

/// <summary>The celebration's particle system: short bursts of bright sparks shot up from below the screen.</summary>
public static class Fireworks
{
    public static ParticleSystem Create(Scene scene)
    {
        var sparks = scene.CreateObject("Fireworks").AddComponent<ParticleSystem>();
        sparks.Transform.Position = new Vector2(0f, -12f);
        sparks.Duration = 0.4f;
        // With no steady emission, sparks come only from the two bursts: 70 + 50 = 120 per run, so
        // the cap of 360 has room for three overlapping runs.
        sparks.EmissionRate = 0f;
        sparks.AddBurst(0f, 70);
        sparks.AddBurst(0.2f, 50);
        sparks.StartLifetime = new FloatRange(1.2f, 2.2f);
        sparks.StartSpeed = new FloatRange(10f, 22f);
        sparks.StartSize = new FloatRange(0.25f, 0.55f);
        sparks.EndSizeFactor = 0.3f;
        sparks.StartColor = Color.FromHex("#FFE14D");
        sparks.EndColor = Color.FromHex("#FF4FA0").WithAlpha(0f);
        sparks.GravityModifier = 0.6f;
        sparks.Direction = 90f;
        sparks.SpreadAngle = 70f;
        sparks.ShapeRadius = 6f;
        sparks.MaxParticles = 360;
        sparks.SortingLayerName = SortingLayers.Effects;
        return sparks;
    }
}
