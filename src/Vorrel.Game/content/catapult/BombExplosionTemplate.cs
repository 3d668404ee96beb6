using Vorrel.Game.Catapult.Ball;
using Vorrel.Runtime;

namespace Vorrel.Game.Content.Catapult;

/// <summary>The blast ball's explosion: a radial push on nearby bodies, a fireball of particles and a boom.</summary>
public static class BombExplosionTemplate
{
    public const string Path = "Vorrel/CatapultBall/BombExplosion";

    public static ObjectTemplate Create(AudioClip boom) => new("BombExplosion", root =>
    {
        root.AddComponent<AudioSource>();
        var fire = root.AddComponent<ParticleSystem>();
        fire.Duration = 0.3f;
        fire.EmissionRate = 0f;
        fire.AddBurst(0f, 60);
        fire.StartLifetime = new FloatRange(0.35f, 0.9f);
        fire.StartSpeed = new FloatRange(2f, 9f);
        fire.StartSize = new FloatRange(0.35f, 0.9f);
        fire.EndSizeFactor = 1.8f;
        fire.StartColor = new Color(255, 196, 61);
        fire.EndColor = new Color(90, 84, 80, 0);
        fire.ShapeRadius = 0.4f;
        fire.GravityModifier = -0.1f;
        fire.SortingLayerName = SortingLayers.Effects;
        fire.PlayOnAwake = true;
        root.AddComponent<BombBlast>().explosionClip = boom;
    });
}
