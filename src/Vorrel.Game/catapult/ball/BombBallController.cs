using Vorrel.Runtime;

namespace Vorrel.Game.Catapult.Ball;

/// <summary>
/// The blast ball: a catapult ball that explodes when the player taps during its free flight, and that the
/// "Jump" button blows up at any time.
/// </summary>
public sealed class BombBallController : BallController
{
    private const float HiddenSecondsBeforeRemoval = 8f;

    public ObjectTemplate? explosionPrefab;
    public bool isBallBlasted;

    private ObjectTemplate Explosion => explosionPrefab ?? throw new InvalidOperationException($"The bomb ball '{GameObject.Name}' has no explosion template.");

    /// <summary>The bomb keeps its own colours.</summary>
    protected override void TintBall()
    {
    }

    protected override void OnFrame()
    {
        if (Input.GetButtonDown("Jump"))
        {
            Scene.Spawn(Explosion, Transform.Position);
            Scene.Destroy(GameObject);
            return;
        }

        DragReleaseAndRest();
        if (Input.TouchCount > 0 && spring is null && !isBallBlasted && Input.GetTouch(0).Phase == TouchPhase.Began)
        {
            isBallBlasted = true;
            Scene.Spawn(Explosion, Transform.Position);
            GameObject.SetActive(false);
            Invoke(nameof(DestroyBall), HiddenSecondsBeforeRemoval);
        }

        RememberVelocityAndDrawBands();
    }

    public void DestroyBall() => Scene.Destroy(GameObject);
}
