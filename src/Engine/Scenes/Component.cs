namespace Engine;

/// <summary>Adding this component to an object adds the required one first, which then cannot be removed.</summary>
[AttributeUsage(AttributeTargets.Class, AllowMultiple = true)]
public sealed class RequiresAttribute(Type component) : Attribute
{
    public Type Component => component;
}

/// <summary>One piece of a scene object's behaviour. The world calls the steps that it overrides.</summary>
public abstract class Component : IDestructible
{
    private bool _enabled = true;
    private bool _created;
    private bool _ending;
    private bool _hasFailedInAFrame;

    public SceneObject SceneObject { get; internal set; } = null!;
    public Transform Transform => SceneObject.Transform;
    public string Name => SceneObject.Name;
    public bool IsDestroyed { get; private set; }

    /// <summary>The component's own switch.</summary>
    [Saved]
    public bool Enabled
    {
        get => _enabled;
        set
        {
            if (_enabled == value)
                return;
            _enabled = value;
            Refresh();
        }
    }

    /// <summary>True between the enable and the disable step: switched on, on an object that is active.</summary>
    public bool IsRunning { get; private set; }

    internal bool HadFirstFrame { get; private set; }

    /// <summary>The first component of this type on the same object.</summary>
    public T? Get<T>()
        where T : class => SceneObject.Get<T>();

    /// <summary>Runs the routine up to its first wait now, and on from there until it ends or this is disabled.</summary>
    public Routine StartRoutine(IEnumerable<Wait> steps) => World.Current.Scheduler.Start(this, steps);

    /// <summary>Calls a parameterless method of this component on a later frame, even if it is disabled by then.</summary>
    public void CallLater(string method, float seconds) => World.Current.Scheduler.CallLater(this, method, seconds);

    public void CancelCalls(string method) => World.Current.Scheduler.CancelCalls(this, method);

    public override string ToString() => $"{SceneObject?.Name} ({GetType().Name})";

    /// <summary>Once, when the object first becomes active. Saved fields are set by then.</summary>
    protected virtual void OnCreate() { }

    protected virtual void OnEnable() { }

    /// <summary>Once, before the first update.</summary>
    protected virtual void OnFirstFrame() { }

    protected virtual void OnPhysicsStep() { }

    protected virtual void OnUpdate() { }

    /// <summary>After every update, tween and animation of the frame.</summary>
    protected virtual void OnAfterUpdate() { }

    /// <summary>The object gained or lost a direct child.</summary>
    protected virtual void OnChildrenChanged() { }

    protected virtual void OnDisable() { }

    /// <summary>Only for a component that had its creation step.</summary>
    protected virtual void OnDestroy() { }

    private protected virtual void OnAnimate() { }

    internal void Create()
    {
        if (_created || _ending || !SceneObject.IsActiveInHierarchy)
            return;
        _created = true;
        Run(LifeStep.Create);
    }

    /// <summary>Runs the enable or the disable step if one is due.</summary>
    internal void Refresh()
    {
        bool shouldRun = _created && _enabled && !_ending && SceneObject.IsActiveInHierarchy;
        if (shouldRun == IsRunning)
            return;
        IsRunning = shouldRun;
        World.Current.Components.SetRunning(this, shouldRun);
        if (!shouldRun)
            World.Current.Scheduler.StopRoutines(this);
        Run(shouldRun ? LifeStep.Enable : LifeStep.Disable);
    }

    internal void BeginFirstFrame()
    {
        if (HadFirstFrame || !IsRunning)
            return;
        HadFirstFrame = true;
        Run(LifeStep.FirstFrame);
    }

    internal void NoticeChildren()
    {
        if (_created && !_ending)
            Run(LifeStep.ChildrenChanged);
    }

    internal void End()
    {
        if (_ending)
            return;
        _ending = true;
        Refresh();
        if (_created)
            Run(LifeStep.Destroy);
        IsDestroyed = true;
    }

    internal void Run(LifeStep step)
    {
        try
        {
            // csharpier-ignore
            switch (step)
            {
                case LifeStep.Create: OnCreate(); break;
                case LifeStep.Enable: OnEnable(); break;
                case LifeStep.FirstFrame: OnFirstFrame(); break;
                case LifeStep.Physics: OnPhysicsStep(); break;
                case LifeStep.Update: OnUpdate(); break;
                case LifeStep.Animate: OnAnimate(); break;
                case LifeStep.AfterUpdate: OnAfterUpdate(); break;
                case LifeStep.ChildrenChanged: OnChildrenChanged(); break;
                case LifeStep.Disable: OnDisable(); break;
                case LifeStep.Destroy: OnDestroy(); break;
            }
        }
        catch (Exception failure)
        {
            // A step that fails in every frame would bury the line that says why.
            bool isPerFrame = step <= LifeStep.Animate;
            if (!isPerFrame || !_hasFailedInAFrame)
                Log.Failure(failure, SceneObject);
            _hasFailedInAFrame |= isPerFrame;
        }
    }
}

/// <summary>An engine component that moves things in the frame's animation phase, after the tweens.</summary>
public abstract class AnimatedComponent : Component;
