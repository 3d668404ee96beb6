/*
 * Handles a box from its first knock to its removal. Contacts add to the global score and to the
 * box's own total, which Explode hands to the burst it spawns. Both ways of bringing the box down
 * go through Explode, whose one-time flag matters because DestroyBoxs can call in repeatedly while
 * the box rests on it. The box count drops in OnDestroyed, so the delayed removals lower it only
 * when the object really goes.
 */
using Vorrel.Game.State;
using Vorrel.Runtime;

namespace Vorrel.Game.Catapult.Boxes;

/// <summary>A box to bring down: scores its contacts, explodes when brought down, counts itself when it goes.</summary>
public sealed class BoxController : Behaviour
{
    public const string CollideClipPath = "Vorrel/Audio/Jump";
    private const float StruckLookSeconds = 0.2f;
    private const float DestroyDelay = 0.7f;
    private const float CollideVolume = 0.5f;

    public Sprite? currentBox;
    public Sprite? nextBox;
    public AudioClip? collideClip;
    public AudioSource? musicSource;
    public ObjectTemplate? explosion;
    public bool shouldBoxDestroy = true;

    /// <summary>What this box has added to the score, multiplier included: the figure its burst floats up.</summary>
    public int pointsScored;

    private SpriteRenderer? spriteRenderer;

    protected override void OnCreate()
    {
        spriteRenderer = GameObject.GetComponent<SpriteRenderer>();
        // Taken from the renderer, so it replaces a value set beforehand; ResetSprite returns to
        // this look after a knock.
        currentBox = spriteRenderer?.Sprite;
        collideClip = Runtime.Templates.LoadResource<AudioClip>(CollideClipPath);
        musicSource = GameObject.GetComponent<AudioSource>();
    }

    public override void OnCollisionBegin(Collision collision)
    {
        string tag = collision.Tag;
        int multiplier = GameConstants.BALL_NUMBER;
        if (tag == "Ball")
        {
            PlayCollideClip();
        }

        // With BALL_NUMBER at 3, the floor gives 30 and a side border 300. The sound for a ball
        // has already been played above, so its case changes the look alone.
        switch (tag)
        {
            case "Stand" or "Box" or "Ball" or "Finish":
                ShowStruckLook();
                break;
            case "Floor":
                Score(10 * multiplier);
                ShowStruckLook();
                break;
            case "BorderSide":
                Score(100 * multiplier);
                PlayCollideClip();
                ShowStruckLook();
                break;
            case "BorderTop":
                Score(1000 * multiplier);
                PlayCollideClip();
                ShowStruckLook();
                break;
            case "BorderHidden":
                Score(500 * multiplier);
                spriteRenderer?.Sprite = null;
                // Leaves at once without Explode, so there is no burst, yet OnDestroyed still
                // counts it.
                Scene.Destroy(GameObject);
                break;
        }
    }

    /// <summary>Brought down: hide, explode, and go (and count) 0.7 s later. Only the first call acts.</summary>
    public void DestroyBox()
    {
        if (Explode())
        {
            Scene.Destroy(GameObject, DestroyDelay);
        }
    }

    /// <summary>Lost in water: explode and force the level to fail, even when this was the last box.</summary>
    public void DestroyBoxThroughWater()
    {
        if (!Explode())
        {
            return;
        }

        // Set before the delayed removal, whose OnDestroyed then takes one off: the count ends at
        // 99, still far from zero, with no balls left.
        GameConstants.NO_OF_BOXS = 100;
        GameConstants.NO_OF_BALLS = 0;
        Scene.Destroy(GameObject, DestroyDelay);
    }

    public void ResetSprite() => spriteRenderer?.Sprite = currentBox;

    protected override void OnDestroyed() => GameConstants.NO_OF_BOXS--;

    private bool Explode()
    {
        if (!shouldBoxDestroy)
        {
            return false;
        }

        // Cleared before anything else so that a second call finds it false, spawns no second
        // burst and schedules no second removal.
        shouldBoxDestroy = false;
        GameObject.SetActive(false);
        if (explosion is not null)
        {
            Scene.Spawn(explosion, Transform.Position).GetComponent<ExplosionController>()?.points = pointsScored;
        }

        return true;
    }

    private void Score(int points)
    {
        // Both totals must grow together: a floor hit and a side hit at multiplier 1 leave 110
        // here for the burst, and add the same 110 to the score.
        pointsScored += points;
        GameConstants.SCORE += points;
    }

    private void ShowStruckLook()
    {
        spriteRenderer?.Sprite = nextBox;
        Invoke(nameof(ResetSprite), StruckLookSeconds);
    }

    private void PlayCollideClip()
    {
        if (GameConstants.IS_AUDIO_ENABLED && collideClip is not null)
        {
            musicSource?.PlayOneShot(collideClip, CollideVolume);
        }
    }
}
