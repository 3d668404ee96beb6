using System.Numerics;
using Vorrel.Game.State;
using Vorrel.Runtime;

namespace Vorrel.Game.Shop;

/// <summary>
/// The launchable ball-on-catapult a shop shows: the same assembly the levels use, a little larger, left of
/// the screen's centre.
/// </summary>
public static class ShopPreview
{
    public const string PathPrefix = "Vorrel/CatapultBall/";
    public const float Scale = 1.2f;
    public static readonly Vector2 Position = new(-12f, 0f);

    /// <summary>Spawns the assembly of <paramref name="ballKey"/>; an unknown key is logged and shows nothing.</summary>
    public static GameObject? Create(Scene scene, string ballKey)
    {
        var template = scene.Runtime.Templates.Load(PathPrefix + ballKey);
        if (template is null)
        {
            scene.Runtime.Log.Error($"There is no ball '{ballKey}' to preview.");
            return null;
        }

        var preview = scene.Spawn(template, Position);
        preview.Transform.LocalScale = new Vector2(Scale, Scale);
        return preview;
    }

    /// <summary>
    /// Makes way for a new preview: a launched ball is left to finish its flight (it removes its own assembly
    /// at rest); one still on the catapult goes at once.
    /// </summary>
    public static void Release(Scene scene, GameObject? current)
    {
        if (GameConstants.IS_BALL_LAUNCHED)
        {
            GameConstants.IS_BALL_LAUNCHED = false;
            return;
        }

        GameConstants.IS_BALL_LAUNCHED = true;
        if (current is not null && !current.IsDestroyed)
        {
            scene.Destroy(current);
        }
    }
}
