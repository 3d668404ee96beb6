namespace Vorrel.Runtime;

/// <summary>
/// Everything one host runs: the clock, input, randomness, services, templates, screens, and the current
/// screen's objects. <see cref="Frame"/> runs one frame of the loop in its fixed order.
/// </summary>
public sealed class GameRuntime
{
    /// <summary>Room kept for renderers that objects made in play bring, beyond those a screen is built with (hidden ones too).</summary>
    private const int RenderersSpawnedInPlay = 32;

    private readonly HashSet<GameObject> keptAcrossLoads = [];
    private readonly PointerDispatcher pointer;
    private string? requestedScreen;
    private long poseStamps;

    public GameRuntime(int seed = 0)
    {
        Time = new GameTime();
        Input = new InputState(this);
        Random = new RandomSource(seed);
        Scheduler = new Scheduler(Time);
        Routines = new RoutineRunner(Time);
        pointer = new PointerDispatcher(this);
        Interface = new UserInterface(this);
        Scene = new Scene(this, string.Empty);
    }

    public GameTime Time { get; }

    public InputState Input { get; }

    public RandomSource Random { get; set; }

    public ServiceRegistry Services { get; } = new();

    public TemplateRegistry Templates { get; } = new();

    public ScreenRegistry Screens { get; } = new();

    public ScreenInfo Screen { get; } = new();

    public GameLog Log { get; } = new();

    /// <summary>The live world renderers in draw order, for the window host.</summary>
    public Presentation Presentation { get; } = new();

    /// <summary>Canvases, widget input routing and the interface's draw list.</summary>
    public UserInterface Interface { get; }

    /// <summary>The frame rate the game is made for; the window host caps drawing to it.</summary>
    public int TargetFrameRate { get; set; } = 60;

    /// <summary>The current screen.</summary>
    public Scene Scene { get; private set; }

    /// <summary>
    /// Set by the user interface: true when a screen point lies on a widget that takes the pointer, so the
    /// press does not reach the world below.
    /// </summary>
    public Func<System.Numerics.Vector2, bool>? PointerCapturedByInterface { get; set; }

    /// <summary>Raised after a screen has been built, with its name.</summary>
    public event Action<string>? ScreenLoaded;

    /// <summary>How long the last screen took to build, from unloading the one before to its objects made.</summary>
    public TimeSpan LastLoadTime { get; private set; }

    internal Scheduler Scheduler { get; }

    internal RoutineRunner Routines { get; }

    /// <summary>Stamps transform changes in order, so physics can tell which static shapes moved since it last looked.</summary>
    internal long NextPoseStamp() => ++poseStamps;

    /// <summary>Asks for a screen; it replaces the current one at the end of this frame.</summary>
    public void LoadScreen(string name)
    {
        if (!Screens.Contains(name))
        {
            throw new InvalidOperationException($"No screen named '{name}' is registered.");
        }

        requestedScreen = name;
    }

    /// <summary>True from a screen request until the load at the end of the frame; a window host keeps the picture then.</summary>
    public bool IsScreenRequested => requestedScreen is not null;

    /// <summary>Replaces the current screen at once; hosts use this for the first screen.</summary>
    public void LoadScreenNow(string name)
    {
        long started = System.Diagnostics.Stopwatch.GetTimestamp();
        var builder = Screens.Get(name);
        requestedScreen = null;
        var survivors = Scene.Unload(keptAcrossLoads);
        keptAcrossLoads.RemoveWhere(o => o.IsDestroyed);
        Scene = new Scene(this, name);
        foreach (var survivor in survivors)
        {
            Scene.Adopt(survivor);
        }

        using (Scene.Build())
        {
            builder(Scene);
        }

        Presentation.Reserve(Scene.CountRenderers() + RenderersSpawnedInPlay);

        LastLoadTime = System.Diagnostics.Stopwatch.GetElapsedTime(started);
        Presentation.ScreenShown(Time.UnscaledTime);
        ScreenLoaded?.Invoke(name);
    }

    /// <summary>Keeps a root object (and its subtree) alive across screen loads.</summary>
    public void KeepAcrossLoads(GameObject root)
    {
        if (root.Transform.Parent is not null)
        {
            throw new InvalidOperationException($"Only a root object can be kept across loads; '{root.Name}' has a parent.");
        }

        keptAcrossLoads.Add(root);
    }

    /// <summary>
    /// One frame: input, physics steps, first-frame and every-frame calls, delayed calls and routines,
    /// after-frame calls, drawing, end-of-frame routines, then destruction and a requested screen load.
    /// </summary>
    public void Frame(float deltaTime, InputSnapshot input, Action? draw = null)
    {
        Time.Advance(deltaTime);
        Input.Sample(input);
        Interface.Process(Input);
        pointer.Dispatch();

        Scene.RunFirstFrames();
        RunPhysicsSteps();

        Scene.RunFirstFrames();
        Scene.RunFrame();

        Scene.RunDelayedDestroys(Time.Time);
        Scheduler.RunDue();
        Routines.ResumeDue();

        Scene.RunAfterFrame();
        draw?.Invoke();
        Routines.ResumeEndOfFrame();

        Scene.FlushDestroyed();
        if (requestedScreen is not null)
        {
            LoadScreenNow(requestedScreen);
        }
    }

    private void RunPhysicsSteps()
    {
        const float tolerance = 1e-5f;
        Time.StepAccumulator += Time.FrameDelta;
        int steps = 0;
        while (Time.StepAccumulator >= GameTime.FixedStep - tolerance)
        {
            if (++steps > GameTime.MaxStepsPerFrame)
            {
                Time.StepAccumulator = 0f;
                break;
            }

            Time.StepAccumulator -= GameTime.FixedStep;
            Time.InPhysicsStep = true;
            Scene.RunPhysicsStepCalls();
            Scene.Physics.Step();
            Time.InPhysicsStep = false;
        }
    }
}
