namespace Quillon.Engine;

/// <summary>One piece of a scene object's data and behaviour, driven by the callbacks it overrides.</summary>
[ContentType]
public abstract partial class Component : EngineObject
{
    /// <summary>The owner; set before any authored value, but after the constructor.</summary>
    public SceneObject SceneObject { get; private set; } = null!;

    public Transform Transform => SceneObject.Transform;

    public override string Name
    {
        get => SceneObject.Name;
        set => SceneObject.Name = value;
    }

    [Authored]
    public bool Enabled
    {
        get => Has(State.Enabled);
        set
        {
            Set(State.Enabled, value);
            SyncLifecycle();
        }
    }

    public bool IsActiveAndEnabled => Enabled && !IsBeingDestroyed && SceneObject is { IsActive: true };

    public bool IsTemplate => SceneObject.IsTemplate;

    public T? Get<T>()
        where T : class => SceneObject.Get<T>();

    public T[] GetAll<T>()
        where T : class => SceneObject.GetAll<T>();

    public T? GetInChildren<T>(bool includeInactive = false)
        where T : class => SceneObject.GetInChildren<T>(includeInactive);

    public T[] GetAllInChildren<T>(bool includeInactive = false)
        where T : class => SceneObject.GetAllInChildren<T>(includeInactive);

    public T? GetInParent<T>()
        where T : class => SceneObject.GetInParent<T>();

    /// <summary>Runs a step machine up to its first wait. On an inactive object it does not run at all.</summary>
    public StepMachine StartMachine(IEnumerator<Wait> steps) => Machines.Start(this, steps);

    public void StopMachine(StepMachine? machine) => machine?.Stop();

    /// <summary>Stops this component's machines that were made by the iterator method of that name.</summary>
    public void StopMachine(string name) => Machines.Stop(this, name);

    public void StopAllMachines() => Machines.Stop(this, null);

    /// <summary>Calls back after so many seconds of game time, unless this component is destroyed by then.</summary>
    public void CallLater(Action call, float seconds) => DelayedCalls.Add(this, call, seconds, null);

    public void CallRepeating(Action call, float delay, float interval) => DelayedCalls.Add(this, call, delay, interval);

    /// <summary>Cancels the delayed and repeating calls of one method, or all of this component's.</summary>
    public void CancelCalls(Action? call = null) => DelayedCalls.Cancel(this, call);

    /// <summary>Once, when the object is first active, also on a disabled component. Authored values are set.</summary>
    protected virtual void OnCreated()
    {
    }

    /// <summary>Whenever the component becomes active and enabled.</summary>
    protected virtual void OnEnabled()
    {
    }

    /// <summary>Once, before the component's first frame.</summary>
    protected virtual void OnStarted()
    {
    }

    /// <summary>Before each physics step.</summary>
    protected virtual void OnFixedStep()
    {
    }

    /// <summary>Each frame, before machines and animation.</summary>
    protected virtual void OnFrame()
    {
    }

    /// <summary>Each frame, after animation and before drawing.</summary>
    protected virtual void OnLateFrame()
    {
    }

    /// <summary>Each frame, to draw over everything else.</summary>
    protected virtual void OnGui()
    {
    }

    /// <summary>Whenever the component stops being active and enabled, also before it is destroyed.</summary>
    protected virtual void OnDisabled()
    {
    }

    /// <summary>Once, if the component was created.</summary>
    protected virtual void OnDestroyed()
    {
    }

    /// <summary>When the window gains or loses the keyboard.</summary>
    protected virtual void OnFocusChanged(bool hasFocus)
    {
    }

    /// <summary>When the window is minimised or restored.</summary>
    protected virtual void OnPauseChanged(bool isPaused)
    {
    }

    /// <summary>Before the run ends, while every object still exists.</summary>
    protected virtual void OnQuitting()
    {
    }
}
