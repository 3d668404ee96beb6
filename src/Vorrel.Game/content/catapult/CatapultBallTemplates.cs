/*
 * Makes one CatapultBallArt and gives it to the assembly template of each ball kind, then
 * registers that same art's arrow and explosion under their own paths.
 */
using Vorrel.Runtime;

namespace Vorrel.Game.Content.Catapult;

/// <summary>Registers the ball-on-catapult templates "Vorrel/CatapultBall/ball1" … "ball8" and the pieces they spawn.</summary>
public static class CatapultBallTemplates
{
    public const string PathPrefix = "Vorrel/CatapultBall/";
    public const string TrailPath = "Vorrel/CatapultBall/Trail";

    public static void Register(GameRuntime runtime)
    {
        var art = new CatapultBallArt(GameAudio.Get(GameSounds.Whoosh), GameAudio.Get(GameSounds.Boom));
        foreach (var kind in BallKinds.All)
        {
            runtime.Templates.Register(PathPrefix + kind.Name, new CatapultAssemblyTemplate(kind, art).Create());
        }

        runtime.Templates.Register(ArrowTemplate.Path, art.Arrow);
        runtime.Templates.Register(BombExplosionTemplate.Path, art.Explosion);
        // This trail belongs to no particular ball, so it borrows the radius of the second kind;
        // BallKinds.All must hold at least two.
        runtime.Templates.Register(TrailPath, TrailTemplate.Create(TrailLook.Default, BallKinds.All[1].Radius));
    }
}
