namespace Quillon.Engine;

/// <summary>The callbacks that the engine makes on components.</summary>
[Flags]
internal enum Callback
{
    None = 0,
    OnCreated = 1 << 0,
    OnEnabled = 1 << 1,
    OnStarted = 1 << 2,
    OnFixedStep = 1 << 3,
    OnFrame = 1 << 4,
    OnLateFrame = 1 << 5,
    OnGui = 1 << 6,
    OnDisabled = 1 << 7,
    OnDestroyed = 1 << 8,
    OnFocusChanged = 1 << 9,
    OnPauseChanged = 1 << 10,
    OnQuitting = 1 << 11,
}

public abstract partial class Component
{
    private static long nextSerial;

    private bool isCreated;
    private bool isBeingCreated;
    private bool isBeingDestroyed;

    /// <summary>The order of creation, which is the order in which components run.</summary>
    internal long Serial { get; } = nextSerial++;

    /// <summary>True from <see cref="OnEnabled"/> to <see cref="OnDisabled"/>.</summary>
    internal bool IsLive { get; private set; }

    internal bool IsStarted { get; set; }

    /// <summary>The scheduler's lists that hold this component.</summary>
    internal Callback Listed { get; set; }

    internal bool HasMachines { get; set; }

    public override void DestroyNow()
    {
        if (this is Transform)
        {
            Log.Warning("A transform can only be destroyed with its object.", this);
        }
        else if (!isBeingDestroyed)
        {
            NotifyDestroyed();
            SceneObject.Detach(this);
            MarkDestroyed();
        }
    }

    internal void Bind(SceneObject owner) => SceneObject = owner;

    /// <summary>Makes whichever of the created, enabled and disabled callbacks are due.</summary>
    internal void SyncLifecycle()
    {
        if (SceneObject is null || isBeingCreated)
        {
            return;
        }

        if (!isCreated && !isBeingDestroyed && SceneObject.IsActive)
        {
            isCreated = isBeingCreated = true;
            Run(Callback.OnCreated);
            isBeingCreated = false;
        }

        if (HasMachines && (isBeingDestroyed || !SceneObject.IsActive))
        {
            StopAllMachines();
        }

        if (IsLive != IsActiveAndEnabled)
        {
            IsLive = !IsLive;
            Scheduler.Enlist(this);
            Run(IsLive ? Callback.OnEnabled : Callback.OnDisabled);
        }
    }

    internal void NotifyDestroyed()
    {
        if (isBeingDestroyed)
        {
            return;
        }

        isBeingDestroyed = true;
        SyncLifecycle();
        if (isCreated)
        {
            Run(Callback.OnDestroyed);
        }
    }

    internal void MarkDestroyed()
    {
        IsDestroyed = isBeingDestroyed = true;
        if (HasMachines)
        {
            StopAllMachines();
        }
    }

    internal void Run(Callback callback, bool flag = false)
    {
        try
        {
            Dispatch(callback, flag);
        }
        catch (Exception failure)
        {
            Log.Exception(failure, this);
        }
    }

    private void Dispatch(Callback callback, bool flag)
    {
        switch (callback)
        {
            case Callback.OnFrame: OnFrame(); break;
            case Callback.OnLateFrame: OnLateFrame(); break;
            case Callback.OnFixedStep: OnFixedStep(); break;
            case Callback.OnGui: OnGui(); break;
            case Callback.OnCreated: OnCreated(); break;
            case Callback.OnEnabled: OnEnabled(); break;
            case Callback.OnStarted: OnStarted(); break;
            case Callback.OnDisabled: OnDisabled(); break;
            case Callback.OnDestroyed: OnDestroyed(); break;
            case Callback.OnFocusChanged: OnFocusChanged(flag); break;
            case Callback.OnPauseChanged: OnPauseChanged(flag); break;
            case Callback.OnQuitting: OnQuitting(); break;
        }
    }
}
