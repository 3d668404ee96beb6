/*
 * Sets up a one-burst firework and returns its particle system, so the caller can play it again;
 * the caller also picks the colours and direction.
 */
using Vorrel.Runtime;

namespace Vorrel.Game.Content.Screens;

/// <summary>A firework: a burst of sparks thrown upwards that fall and fade, replayable.</summary>
public static class HomeFireworks
{
    public static ParticleSystem Create(Scene scene, string name, Color spark, Color fade, float direction)
    {
        var firework = scene.CreateObject(name).AddComponent<ParticleSystem>();
        firework.SortingLayerName = SortingLayers.Effects;
        // Far shorter than the sparks' lifetime of 1.4 to 2.2 seconds, so they fly on after
        // emission ends.
        firework.Duration = 0.4f;
        firework.EmissionRate = 0f;
        firework.AddBurst(0f, 90);
        firework.StartLifetime = new FloatRange(1.4f, 2.2f);
        firework.StartSpeed = new FloatRange(11f, 19f);
        firework.StartSize = new FloatRange(0.6f, 1.1f);
        firework.EndSizeFactor = 0.3f;
        firework.StartColor = spark;
        firework.EndColor = fade.WithAlpha(0f);
        firework.GravityModifier = 0.5f;
        firework.Direction = direction;
        firework.SpreadAngle = 70f;
        // Room for two full bursts of 90, so a replay can overlap sparks still falling.
        firework.MaxParticles = 220;
        return firework;
    }
}
