using Vorrel.Game.State;
using Vorrel.Runtime;

namespace Vorrel.Game.Content.Ui;

/// <summary>Chimes once when its star pops in, if the star was won (it shows the filled picture).</summary>
public sealed class StarLanding : Behaviour
{
    private PopIn pop = null!;
    private Image star = null!;
    private Sprite filled = null!;
    private AudioClip chime = null!;
    private AudioSource source = null!;
    private bool landed;

    /// <summary>Adds the chime and its sound source to the star when it is built, not when first shown.</summary>
    public static void Attach(Image star, PopIn pop, Sprite filled, AudioClip chime)
    {
        var landing = star.GameObject.AddComponent<StarLanding>();
        landing.pop = pop;
        landing.star = star;
        landing.filled = filled;
        landing.chime = chime;
        landing.source = star.GameObject.AddComponent<AudioSource>();
    }

    protected override void OnEnabled() => landed = false;

    protected override void OnFrame()
    {
        if (landed || !pop.HasAppeared)
        {
            return;
        }

        landed = true;
        if (GameConstants.IS_AUDIO_ENABLED && star.Sprite == filled)
        {
            source.PlayOneShot(chime);
        }
    }
}
