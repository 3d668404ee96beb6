using Vorrel.Game.State;
using Vorrel.Runtime;

namespace Vorrel.Game.Content.Ui;

/// <summary>Chimes once when its star pops in, if the star was won (it shows the filled picture).</summary>
public sealed class StarLanding : Behaviour
{
    public PopIn pop = null!;
    public Image star = null!;
    public Sprite filled = null!;
    public AudioClip chime = null!;

    private AudioSource source = null!;
    private bool landed;

    protected override void OnCreate() => source = GameObject.AddComponent<AudioSource>();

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
