using Vorrel.Runtime;

namespace Vorrel.Game.Catapult.Boxes;

/// <summary>A stand that flashes a light ray for a moment when a ball or a box strikes it.</summary>
public sealed class RayStandController : Behaviour
{
    private const float RaySeconds = 0.2f;

    public GameObject? ray;

    public override void OnCollisionBegin(Collision collision)
    {
        if (collision.Tag is not ("Ball" or "Box"))
        {
            return;
        }

        ray?.SetActive(true);
        Invoke(nameof(ResetSprite), RaySeconds);
    }

    public void ResetSprite() => ray?.SetActive(false);
}
