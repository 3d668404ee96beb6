using Vorrel.Game.Platform;
using Vorrel.Game.State;
using Vorrel.Runtime;

namespace Vorrel.Game.Arcade;

/// <summary>
/// Dresses an arcade ball in the look of the ball chosen in the shop: the matching template of
/// <c>ball1</c> … <c>ball8</c> is spawned on it as its child; any other name spawns nothing.
/// </summary>
public abstract class SelectedBallLoader : Behaviour
{
    public ObjectTemplate? ball1;
    public ObjectTemplate? ball2;
    public ObjectTemplate? ball3;
    public ObjectTemplate? ball4;
    public ObjectTemplate? ball5;
    public ObjectTemplate? ball6;
    public ObjectTemplate? ball7;
    public ObjectTemplate? ball8;

    protected override void OnCreate()
    {
        var look = new PrefabsManager(Services.Get<IPreferenceStore>()).GetBall() switch
        {
            "ball1" => ball1,
            "ball2" => ball2,
            "ball3" => ball3,
            "ball4" => ball4,
            "ball5" => ball5,
            "ball6" => ball6,
            "ball7" => ball7,
            "ball8" => ball8,
            _ => null,
        };
        if (look is not null)
        {
            Scene.Spawn(look, Transform.Position, 0f, Transform);
        }
    }
}
