using System.Numerics;
using Vorrel.Game.State;
using Vorrel.Runtime;

namespace Vorrel.Game.Arcade.Bouncing;

/// <summary>
/// A one-way stand: the ball passes up through it and lands on it from above. Entering the trigger zone
/// under the platform stretches the zone and lets the ball through the platform until it has left the
/// zone above. A stand is counted once, may vanish or shrink after its first bounce, and tells the
/// destroyer where it stood when it goes.
/// </summary>
public sealed class MoveUpStandEffect : Behaviour
{
    /// <summary>Height of the trigger zone while the ball is inside it and while it is not.</summary>
    private const float OpenTriggerHeight = 3.1f;
    private const float ClosedTriggerHeight = 1f;

    public BoxCollider platformCollider = null!;
    public BoxCollider platformTrigger = null!;
    public AudioClip? collideClip;
    public bool enableCoin;
    public bool destroyAfterJump;
    public bool decreaseStandSizeAfterJump;

    private BoxCollider collider = null!;
    private CircleCollider? playerCollider;
    private bool isBallJumpedFirstTime;
    private AudioSource? musicSource;

    /// <summary>The ball has bounced on this stand at least once.</summary>
    public bool IsBallJumpedFirstTime => isBallJumpedFirstTime;

    protected override void OnCreate()
    {
        collider = platformTrigger;
        musicSource = GameObject.GetComponent<AudioSource>();
    }

    protected override void OnFirstFrame()
    {
        playerCollider = Scene.Find("Ball")?.GetComponent<CircleCollider>();
        Scene.Physics.IgnoreCollision(platformCollider, platformTrigger);
        if (GameObject.ChildCount == 0 || GameObject.GetChild(0).GetComponent<CoinController>() is not { } coin)
        {
            return;
        }

        if (enableCoin)
        {
            coin.ResetSprite();
        }
        else if (coin.Tag == "Coin")
        {
            // Two stands in three show their coin.
            if (Random.Range(0, 3) == 1)
            {
                coin.HideSprite();
            }
            else
            {
                coin.ResetSprite();
            }
        }
    }

    public override void OnTriggerEnter(Collision collision)
    {
        if (collision.Tag == "Ball")
        {
            SetOpen(true);
        }
        else if (collision.Tag == "Enemy")
        {
            Scene.Destroy(GameObject);
        }
    }

    public override void OnTriggerExit(Collision collision)
    {
        if (collision.Tag == "Ball")
        {
            SetOpen(false);
        }
    }

    /// <summary>Counts the stand the first time the ball bounces on it, scoring at the level current then.</summary>
    public void GetPoint(int level)
    {
        if (isBallJumpedFirstTime)
        {
            return;
        }

        isBallJumpedFirstTime = true;
        MoveUpBallController.CountStand(level);
    }

    public void Effect() => PlayCollideClip();

    public void DestroyAfterJump()
    {
        if (destroyAfterJump)
        {
            destroyAfterJump = false;
            Scene.Destroy(GameObject, 0.5f);
        }
    }

    public void DecreaseStandSizeAfterJump()
    {
        if (decreaseStandSizeAfterJump)
        {
            decreaseStandSizeAfterJump = false;
            InvokeRepeating(nameof(DecreaseStandSize), 0.3f, 0.3f);
        }
    }

    public void DecreaseStandSize()
    {
        var scale = Transform.LocalScale;
        Transform.LocalScale = new Vector2(scale.X - 0.2f, scale.Y);
        Rebuild(platformCollider);
        Rebuild(platformTrigger);
        if (Transform.LocalScale.X <= 0.2f + 1e-4f)
        {
            CancelInvoke(nameof(DecreaseStandSize));
            Scene.Destroy(GameObject);
        }
    }

    public void DestroyBox() => Scene.Destroy(GameObject);

    public void Explosion() => Invoke(nameof(Explode), 0.05f);

    public void Explode()
    {
        PlayCollideClip();
        Invoke(nameof(DestroyBox), 0.6f);
    }

    public void DestroyBoxFromChallenge()
    {
        if (Scene.MainCamera is { } camera
            && MathF.Abs(Transform.Position.Y - camera.Transform.Position.Y) <= camera.OrthographicSize)
        {
            Explode();
        }
    }

    protected override void OnDestroyed() =>
        MoveUpGameController.LAST_DESTROYED_STAND_POSITION = Transform.Position.Y + 8f;

    private void SetOpen(bool open)
    {
        collider.Resize(new Vector2(platformCollider.Size.X, open ? OpenTriggerHeight : ClosedTriggerHeight));
        if (playerCollider is not null)
        {
            Scene.Physics.IgnoreCollision(platformCollider, playerCollider, open);
        }
    }

    private void PlayCollideClip()
    {
        if (GameConstants.IS_AUDIO_ENABLED && collideClip is not null)
        {
            musicSource?.PlayOneShot(collideClip, 0.3f);
        }
    }

    /// <summary>A live shape keeps the size and scale it was made with; a new one takes the current ones.</summary>
    private static void Rebuild(BoxCollider shape)
    {
        if (shape.Enabled)
        {
            shape.Enabled = false;
            shape.Enabled = true;
        }
    }
}
