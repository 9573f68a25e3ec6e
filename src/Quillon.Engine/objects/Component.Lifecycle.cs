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
    private static uint nextSerial;

    // Packed, with the scheduler's lists below, so that a component is small: a frame walks all of them.
    private State state = State.Enabled;
    private ushort listed;

    // The order of creation, in 32 bits to keep a component small. The count wraps after 2^32 components; compared as
    // a difference it keeps their order as long as no two that are still there were made 2^31 or more apart.
    private readonly uint serial = nextSerial++;

    [Flags]
    private enum State : byte
    {
        Enabled = 1 << 0,
        Created = 1 << 1,
        BeingCreated = 1 << 2,
        BeingDestroyed = 1 << 3,
        Live = 1 << 4,
        Started = 1 << 5,
        HasMachines = 1 << 6,
    }

    /// <summary>True from <see cref="OnEnabled"/> to <see cref="OnDisabled"/>.</summary>
    internal bool IsLive
    {
        get => Has(State.Live);
        private set => Set(State.Live, value);
    }

    internal bool IsStarted
    {
        get => Has(State.Started);
        set => Set(State.Started, value);
    }

    /// <summary>The scheduler's lists that hold this component.</summary>
    internal Callback Listed
    {
        get => (Callback)listed;
        set => listed = (ushort)value;
    }

    internal bool HasMachines
    {
        get => Has(State.HasMachines);
        set => Set(State.HasMachines, value);
    }

    private bool IsCreated
    {
        get => Has(State.Created);
        set => Set(State.Created, value);
    }

    private bool IsBeingCreated
    {
        get => Has(State.BeingCreated);
        set => Set(State.BeingCreated, value);
    }

    private bool IsBeingDestroyed
    {
        get => Has(State.BeingDestroyed);
        set => Set(State.BeingDestroyed, value);
    }

    public override void DestroyNow()
    {
        if (this is Transform)
        {
            Log.Warning("A transform can only be destroyed with its object.", this);
        }
        else if (!IsBeingDestroyed)
        {
            NotifyDestroyed();
            SceneObject.Detach(this);
            MarkDestroyed();
        }
    }

    /// <summary>Below zero if <paramref name="a"/> was made before <paramref name="b"/>, the order in which they run.</summary>
    internal static int CompareCreation(Component a, Component b) => (int)(a.serial - b.serial);

    private bool Has(State flag) => (state & flag) != 0;

    private void Set(State flag, bool value) => state = value ? state | flag : state & ~flag;

    internal void Bind(SceneObject owner) => SceneObject = owner;

    /// <summary>Makes whichever of the created, enabled and disabled callbacks are due.</summary>
    internal void SyncLifecycle()
    {
        if (SceneObject is null || IsBeingCreated)
        {
            return;
        }

        if (!IsCreated && !IsBeingDestroyed && SceneObject.IsActive)
        {
            IsCreated = IsBeingCreated = true;
            Run(Callback.OnCreated);
            IsBeingCreated = false;
        }

        if (HasMachines && (IsBeingDestroyed || !SceneObject.IsActive))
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
        if (IsBeingDestroyed)
        {
            return;
        }

        IsBeingDestroyed = true;
        SyncLifecycle();
        if (IsCreated)
        {
            Run(Callback.OnDestroyed);
        }
    }

    internal void MarkDestroyed()
    {
        IsDestroyed = IsBeingDestroyed = true;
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

    // The recurring callbacks, without a guard: the scheduler catches around its whole loop.
    internal void CallFrame() => OnFrame();

    internal void CallLateFrame() => OnLateFrame();

    internal void CallFixedStep() => OnFixedStep();

    internal void CallGui() => OnGui();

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
