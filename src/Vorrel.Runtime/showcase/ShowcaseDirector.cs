/*
 * Runs the showcase's motion from two sources: repeating calls set up in OnCreate, and per-frame
 * work in OnFrame. Ball and Crates must be set before OnCreate, which remembers where they stand;
 * Throw and Restack later return them there. Waves must be set before the first frame, and Sounds
 * and an AudioSource before the first Throw.
 */
using System.Numerics;

namespace Vorrel.Runtime;

/// <summary>
/// Keeps the showcase moving: throws the ball at the crates every few seconds and stacks them again,
/// rolls the waves, counts coins up, and opens the popup once so every widget gets seen.
/// </summary>
internal sealed class ShowcaseDirector : Behaviour
{
    private const float ThrowEvery = 5f;
    private const float PopupAt = 6f;

    /// <summary>
    /// Parallel to Crates by index, so Crates must keep its length and order after OnCreate.
    /// </summary>
    private readonly List<Vector2> crateHomes = [];
    private Vector2 ballHome;
    private bool popupShown;
    private int coins = 1250;

    public Rigidbody? Ball { get; set; }

    public ParticleSystem? Sparks { get; set; }

    public LineRenderer? Waves { get; set; }

    public Vector2 WaterSurface { get; set; }

    public float WaterWidth { get; set; }

    public IReadOnlyList<GameObject> Crates { get; set; } = [];

    public Label? CoinLabel { get; set; }

    public Popup? Popup { get; set; }

    public IReadOnlyDictionary<string, AudioClip> Sounds { get; set; } = new Dictionary<string, AudioClip>();

    /// <summary>Throws now, from the start, at the crates as they stand.</summary>
    public void Throw()
    {
        var ball = Ball!;
        ball.Kind = BodyKind.Dynamic;
        ball.Transform.Position = ballHome;
        ball.Velocity = new Vector2(11.5f, 3.5f);
        ball.AngularVelocity = -360f;
        // Cleared after the ball is moved, so the trail does not join its last resting place to
        // the start.
        ball.GameObject.GetComponent<TrailRenderer>()?.Clear();
        Sparks?.Play();
        Play(GameSounds.Whoosh);
    }

    /// <summary>Plays one of the game's sounds on the showcase's audio source.</summary>
    public void Play(string sound) => GameObject.Require<AudioSource>().PlayOneShot(Sounds[sound]);

    public void TintBall(Color color) => Ball!.GameObject.Require<SpriteRenderer>().Color = color;

    protected override void OnCreate()
    {
        ballHome = Ball!.Transform.Position;
        Ball.Kind = BodyKind.Kinematic;
        foreach (var crate in Crates)
        {
            crateHomes.Add(crate.Transform.Position);
        }

        // Throws come at 1.9, 6.9 and 11.9 seconds and restacks at 4.4, 9.4 and so on, which puts
        // each restack midway between two throws. The scheduler finds these methods by name, so
        // they must stay parameterless and return void.
        InvokeRepeating(nameof(Restack), ThrowEvery - 0.6f, ThrowEvery);
        InvokeRepeating(nameof(Throw), 1.9f, ThrowEvery);
        InvokeRepeating(nameof(CountCoin), 0.1f, 0.1f);
    }

    protected override void OnFrame()
    {
        var waves = Waves!;
        float t = Time.Time;
        for (int i = 0; i < waves.PositionCount; i++)
        {
            // Runs from -0.5 at the first point to 0.5 at the last, so the line is centred on
            // WaterSurface and spans 90% of WaterWidth. The sine fits about 2.2 waves into that
            // width and repeats about every 2.1 seconds.
            float x = (i / (float)(waves.PositionCount - 1)) - 0.5f;
            float y = 0.08f * MathF.Sin((x * 14f) + (t * 3f));
            waves.SetPosition(i, WaterSurface + new Vector2(x * WaterWidth * 0.9f, y));
        }

        if (!popupShown && Time.UnscaledTime >= PopupAt && Popup is not null)
        {
            popupShown = true;
            Popup.Show();
        }
    }

    private void Restack()
    {
        for (int i = 0; i < Crates.Count; i++)
        {
            var body = Crates[i].Require<Rigidbody>();
            Crates[i].Transform.Rotation = 0f;
            Crates[i].Transform.Position = crateHomes[i];
            // Without clearing both velocities, a crate still moving from the last hit would carry
            // that motion away from its home.
            body.Velocity = Vector2.Zero;
            body.AngularVelocity = 0f;
        }
    }

    private void CountCoin()
    {
        coins++;
        if (CoinLabel is not null)
        {
            CoinLabel.Text = coins.ToString(System.Globalization.CultureInfo.InvariantCulture);
        }
    }
}
