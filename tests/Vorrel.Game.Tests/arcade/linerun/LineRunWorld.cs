using System.Numerics;
using Vorrel.Game.Arcade.LineRun;
using Vorrel.Game.Content;
using Vorrel.Game.Content.LineRun;
using Vorrel.Runtime;

namespace Vorrel.Game.Tests.Arcade.LineRun;

/// <summary>
/// "LineRunMainScene" as the game builds it, with a catalogue of 49 empty chunks named by their index
/// ("c0" … "c48"), so a test sees which band each chunk came from and the ball meets only what the test
/// puts in its way.
/// </summary>
internal sealed class LineRunWorld : IDisposable
{
    public LineRunWorld(Action<GameScenario>? before = null, int seed = 1)
    {
        Game = new GameScenario(GameContent.Register, seed);
        var blanks = Enumerable.Range(0, 49).Select(i => new ObjectTemplate("c" + i, _ => { })).ToArray();
        Game.Runtime.Screens.Register(LineRunBallController.MainScreen, scene => LineRunMainScreen.Build(scene, blanks));
        before?.Invoke(Game);
        Driver.Load(LineRunBallController.MainScreen);
        Driver.Frames(2);
    }

    public GameScenario Game { get; }

    public GameDriver Driver => Game.Driver;

    public LineRunBallController Ball => Driver.Find<LineRunBallController>("Ball");

    public Rigidbody Body => Driver.Find<Rigidbody>("Ball");

    public Transform Spawner => Driver.Find("Challenges").Transform;

    /// <summary>The catalogue indices of the chunks on screen, oldest first.</summary>
    public List<int> ChunkIndices() => [.. Spawner.Children.Where(c => !c.GameObject.IsDestroyed).Select(c => int.Parse(c.GameObject.Name[1..]))];

    public void Tap() => Driver.Tap(new Vector2(0f, 2f));

    /// <summary>Puts a trigger or solid box tagged <paramref name="tag"/> on the ball for a few frames.</summary>
    public GameObject Touch(string tag, bool trigger, Action<GameObject>? dress = null)
    {
        var thing = Driver.Scene.CreateObject(tag);
        thing.Tag = tag;
        var box = thing.AddComponent<BoxCollider>();
        box.IsTrigger = trigger;
        dress?.Invoke(thing);
        thing.Transform.Position = Ball.Transform.Position;
        Driver.Frames(2);
        return thing;
    }

    public void Dispose() => Game.Dispose();
}
