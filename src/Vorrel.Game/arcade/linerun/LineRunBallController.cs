using System.Numerics;
using Vorrel.Game.State;
using Vorrel.Runtime;

namespace Vorrel.Game.Arcade.LineRun;

/// <summary>
/// The runner: it jumps when tapped on the ground, springs throw it high, boxes flash and burst under it,
/// and it never runs ahead of its mark; an enemy, a rocket or falling too far behind kills it.
/// </summary>
public sealed class LineRunBallController : Behaviour
{
    public const string MainScreen = "LineRunMainScene";

    /// <summary>A ball pushed this far left has fallen behind the run.</summary>
    public const float LeftLimit = -10f;

    /// <summary>Where the ball runs; it is put back here whenever it gets ahead.</summary>
    public static readonly Vector2 Mark = new(-3f, -4.9f);

    public const float SpringSpeed = 30f;

    public Transform? grounder;
    public float rad = 0.1f;
    public int ground;
    public int jumpForce = 20;
    public AudioClip? jumpClip;
    public AudioClip? destroyBallClip;

    private readonly List<Collider> groundHits = [];
    private bool isDead;
    private bool isGrounded;
    private Rigidbody? rb2d;
    private AudioSource? musicSource;

    /// <summary>The ball stood on the ground at the last probe.</summary>
    public bool IsGrounded => isGrounded;

    public bool IsDead => isDead;

    protected override void OnFirstFrame()
    {
        rb2d = GameObject.GetComponent<Rigidbody>();
        musicSource = GameObject.GetComponent<AudioSource>();
    }

    protected override void OnFrame()
    {
        if (!isDead)
        {
            RunBall();
        }
    }

    private void RunBall()
    {
        isGrounded = ProbeGround();
        if (isGrounded && JumpPressed())
        {
            PlaySound(jumpClip);
            rb2d?.Velocity = new Vector2(0f, jumpForce);
        }

        float x = Transform.Position.X;
        if (x < LeftLimit)
        {
            SaveMePopup();
        }
        else if (x > Mark.X)
        {
            Transform.Position = Mark;
        }
    }

    private bool ProbeGround()
    {
        groundHits.Clear();
        Scene.Physics.OverlapCircle(grounder?.Position ?? Transform.Position, rad, ground, groundHits);
        for (int i = 0; i < groundHits.Count; i++)
        {
            if (!groundHits[i].IsTrigger)
            {
                return true;
            }
        }

        return false;
    }

    /// <summary>A tap, a click or the jump keys; only a press counts, holding does nothing more.</summary>
    private bool JumpPressed() => Input.PointerPressed || Input.GetButtonDown("Jump") || Input.GetKeyDown(Key.Up);

    public override void OnCollisionBegin(Collision collision)
    {
        switch (collision.Tag)
        {
            case "Enemy" when !isDead:
                SaveMePopup();
                break;
            case "Box":
                collision.GameObject.GetComponent<LineRunBoxEffect>()?.Effect();
                break;
        }
    }

    public override void OnTriggerEnter(Collision collision)
    {
        switch (collision.Tag)
        {
            case "Finish" when !isDead:
                collision.GameObject.GetComponent<MoveLeftController>()?.Explosion();
                SaveMePopup();
                break;
            case "Box":
                collision.GameObject.GetComponent<LineRunBoxEffect>()?.Effect();
                break;
            case "Spring":
                rb2d?.Velocity = new Vector2(0f, SpringSpeed);
                collision.GameObject.GetComponent<LineRunSpringController>()?.PlayAudio();
                break;
        }
    }

    public void SaveMePopup()
    {
        PlaySound(destroyBallClip);
        isDead = true;
        GameConstantsController.GAME_OVER = true;
        GameObject.GetComponent<CircleCollider>()?.Enabled = false;
    }

    private void PlaySound(AudioClip? clip)
    {
        if (GameConstants.IS_AUDIO_ENABLED && clip is not null)
        {
            musicSource?.PlayOneShot(clip);
        }
    }
}
