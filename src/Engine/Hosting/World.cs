namespace Engine;

/// <summary>One run of a game. A host owns it and calls <see cref="Step"/> once for every frame.</summary>
public sealed class World : IDisposable
{
    private const float LongestFrame = 0.1f;
    private const int MostPhysicsSteps = 5;

    private static World? s_current;

    private double _physicsDebt;

    public World(Platform platform)
    {
        if (s_current is not null)
            throw new InvalidOperationException("Another world is still running.");
        Platform = platform;
        Random = new Random(platform.Seed);
        Analytics = new AnalyticsService(platform.Analytics);
        Types = new TypeCatalogue(platform.Assemblies);
        Assets = new AssetStore(platform, Types);
        Preferences = new Preferences(platform.DataFolder);
        s_current = this;
        if (platform.LoadInBackground)
        {
            Task.Run(Simulation.WarmUp);
            Task.Run(Lettering.WarmUp);
        }
    }

    /// <summary>The running world. <see cref="Time"/>, <see cref="Log"/> and the like are shorthands for it.</summary>
    public static World Current => s_current ?? throw new InvalidOperationException("No world is running.");

    internal static World? CurrentOrNone => s_current;

    public Platform Platform { get; }
    public AnalyticsService Analytics { get; }
    public AssetStore Assets { get; }
    public Mixer Mixer { get; } = new();
    public Localization Localization { get; } = new();
    public Preferences Preferences { get; }
    public Settings Settings => field ??= Settings.Read(Platform.SettingsFile);
    public RemoteConfigService RemoteConfig => field ??= new(Settings.RemoteConfigSource, Platform.DataFolder);
    public Browser Browser => field ??= new(Platform.OpenWebPage);
    public SceneList Scenes { get; } = new();
    public Pointer Pointer { get; } = new();
    public PointerRouter PointerRouter { get; } = new();
    public LightProbes LightProbes { get; } = new();
    public Physics Physics { get; } = new();

    /// <summary>The most frames a second that the host should show.</summary>
    public int FrameRateCap { get; set; } = 60;

    /// <summary>
    /// Set by the host while the scene is hidden and its renderer has shaders still to compile, for the scene behind
    /// or a later one. A loading screen may linger for it, as its own animation goes on.
    /// </summary>
    public bool IsWarmingUp { get; set; }

    public int TweenCount => Tweens.Count;

    internal TypeCatalogue Types { get; }
    internal Random Random { get; }
    internal Clock Clock { get; } = new();
    internal ComponentRegistry Components { get; } = new();
    internal MainLoopContext Tasks { get; } = new();
    internal Scheduler Scheduler { get; } = new();
    internal TweenList Tweens { get; } = new();

    /// <summary>Raised at the point in the frame where everything is in place to be drawn.</summary>
    public event Action? Drawing;

    /// <summary>Raised as the run ends, for static state that must not leak into the next run.</summary>
    public event Action? Ending;

    /// <summary>Whether any host answers <see cref="Drawing"/>.</summary>
    internal bool IsDrawn => Drawing is not null;

    /// <summary>The live list of enabled components of a class or interface, in the order they were enabled.</summary>
    public LiveList<T> Enabled<T>()
        where T : class => Components.Enabled<T>();

    public void Step(float seconds)
    {
        using var onMainLoop = Tasks.Enter();
        Clock.BeginFrame(Math.Clamp(seconds, 0, LongestFrame));
        // Sound goes on through a long frame as far as it was heard, and mouths and films keep up with it.
        Mixer.Advance(Math.Max(seconds, 0), Clock.Delta);
        Tasks.RunPosted();
        Assets.CompleteLoads();
        NotifyPointer();
        Components.RunFirstFrameSteps();
        StepPhysics();
        Components.Run(LifeStep.Update);
        Scheduler.RunDelayedCalls();
        Scheduler.Resume(FramePhase.Update);
        Tweens.Advance(Clock.Delta);
        Animate();
        Components.Run(LifeStep.AfterUpdate);
        Renderer.NoticeVisibility(this);
        LightProbes.Refresh(this);
        Drawing?.Invoke();
        Scheduler.Resume(FramePhase.EndOfFrame);
        Scenes.DestroyDoomed();
        Components.Compact();
    }

    public void Dispose()
    {
        if (s_current != this)
            return;
        try
        {
            Scenes.UnloadAll();
            Assets.UnloadAll();
            Physics.End();
            Ending?.Invoke();
        }
        finally
        {
            s_current = null;
        }
    }

    private void NotifyPointer()
    {
        Pointer.BeginFrame();
        Physics.NotifyPointer(Pointer);
        PointerRouter.Route(Pointer);
    }

    private void StepPhysics()
    {
        float frame = Clock.Delta;
        _physicsDebt = Math.Min(_physicsDebt + frame, MostPhysicsSteps * (double)Time.PhysicsStep);
        Clock.Delta = Time.PhysicsStep;
        for (; _physicsDebt >= Time.PhysicsStep; _physicsDebt -= Time.PhysicsStep)
        {
            Components.Run(LifeStep.Physics);
            Physics.Step();
            Scheduler.Resume(FramePhase.Physics);
        }
        Clock.Delta = frame;
        Physics.ShowBodies((float)_physicsDebt / Time.PhysicsStep);
    }

    private void Animate()
    {
        foreach (var animated in Enabled<AnimatedComponent>())
            animated.Run(LifeStep.Animate);
    }
}
