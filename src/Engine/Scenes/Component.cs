namespace Engine.Scenes;

/// <summary>A piece of behaviour or data on a scene object. Override the hooks you need; an exception in one is logged and ends only it.</summary>
public abstract class Component : Destroyable
{
    private bool enabled = true;
    private bool created;
    private bool dying;

    /// <summary>The object this sits on.</summary>
    public SceneObject Owner { get; internal set; } = null!;

    /// <summary>A disabled component gets no updates, but its routines go on.</summary>
    public bool Enabled
    {
        get => enabled;
        set
        {
            enabled = value;
            SyncRunning();
        }
    }

    /// <summary>Enabled, and on an object that is active in the hierarchy.</summary>
    public bool IsRunning { get; private set; }

    internal bool Started { get; private set; }

    /// <summary>One bit for each repeating hook whose list holds this component.</summary>
    internal int ListedHooks { get; set; }

    public T? Get<T>() where T : class => Owner.Get<T>();

    /// <summary>Runs the routine to its first wait. It ends early when the object is switched off or this component destroyed.</summary>
    public Routine StartRoutine(IEnumerator<Wait> steps) => Scheduler.Start(this, steps);

    public void StopAllRoutines() => Scheduler.StopAll(this);

    public sealed override void DestroyNow()
    {
        if (dying)
            return;
        Retire();
        MarkDestroyed();
        Owner?.Detach(this);
    }

    public override string ToString() => $"{Owner?.Name} ({GetType().Name})";

    /// <summary>Once, as soon as the object is active in a scene, before any component of the same batch is enabled.</summary>
    protected virtual void OnCreate() { }

    protected virtual void OnEnable() { }

    /// <summary>Once, before the first update.</summary>
    protected virtual void OnStart() { }

    /// <summary>First thing in a frame, before requests and input.</summary>
    protected virtual void OnEarlyUpdate() { }

    protected virtual void OnFixedUpdate() { }

    protected virtual void OnUpdate() { }

    protected virtual void OnLateUpdate() { }

    protected virtual void OnDisable() { }

    /// <summary>Only for a component that got <see cref="OnCreate"/>.</summary>
    protected virtual void OnDestroy() { }

    internal bool HasRoutines { get; set; }

    internal void EnsureCreated()
    {
        if (created || dying || !Owner.ActiveInHierarchy)
            return;
        created = true;
        Call(Hook.Create);
    }

    internal void SyncRunning()
    {
        var shouldRun = created && enabled && !dying && Owner.ActiveInHierarchy;
        if (shouldRun == IsRunning)
            return;
        IsRunning = shouldRun;
        if (shouldRun)
            LifeCycle.Enlist(this);
        Call(shouldRun ? Hook.Enable : Hook.Disable);
    }

    internal void EnsureStarted()
    {
        if (Started || !IsRunning)
            return;
        Started = true;
        Call(Hook.Start);
    }

    /// <summary>Runs the last hooks, while the component and its neighbours still exist.</summary>
    internal void Retire()
    {
        if (dying)
            return;
        dying = true;
        SyncRunning();
        if (created)
            Call(Hook.Destroy);
    }

    internal void MarkDestroyed()
    {
        IsDestroyed = true;
        StopAllRoutines();
    }

    internal void Call(Hook hook)
    {
        try
        {
            switch (hook)
            {
                case Hook.EarlyUpdate: OnEarlyUpdate(); break;
                case Hook.FixedUpdate: OnFixedUpdate(); break;
                case Hook.Update: OnUpdate(); break;
                case Hook.LateUpdate: OnLateUpdate(); break;
                case Hook.Create: OnCreate(); break;
                case Hook.Enable: OnEnable(); break;
                case Hook.Start: OnStart(); break;
                case Hook.Disable: OnDisable(); break;
                case Hook.Destroy: OnDestroy(); break;
            }
        }
        catch (Exception exception)
        {
            Log.Exception(exception);
        }
    }
}
