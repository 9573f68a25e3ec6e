using System.Reflection;
using System.Runtime.CompilerServices;
using System.Runtime.Intrinsics.X86;

namespace Quillon.Engine;

/// <summary>Calls the running components, in the order of their creation, for the callbacks that they override.</summary>
internal static class Scheduler
{
    private static readonly Dictionary<Type, Callback> Overrides = [];
    private static readonly CallbackList Starting = new(Callback.OnStarted);
    private static readonly CallbackList[] Lists =
    [
        new(Callback.OnFixedStep), new(Callback.OnFrame), new(Callback.OnLateFrame), new(Callback.OnGui),
    ];

    public static void Enlist(Component component)
    {
        if (!component.IsLive)
        {
            return;
        }

        if (!component.IsStarted)
        {
            Starting.Add(component);
            return;
        }

        Callback overridden = OverridesOf(component.GetType());
        foreach (CallbackList list in Lists)
        {
            if ((overridden & list.Callback) != 0)
            {
                list.Add(component);
            }
        }
    }

    /// <summary>Starts the new components, and those that starting them makes.</summary>
    public static void StartPending()
    {
        while (Starting.Count > 0)
        {
            using var batch = Scratch<Component>.Rent();
            Starting.MoveTo(batch.Items);
            foreach (Component component in batch.Items)
            {
                if (component.IsLive && !component.IsStarted)
                {
                    component.IsStarted = true;
                    component.Run(Callback.OnStarted);
                    Enlist(component);
                }
            }
        }
    }

    /// <summary>Runs one of the recurring callbacks; <paramref name="beforeEach"/> resets state that must not leak.</summary>
    public static void Run(Callback callback, Action? beforeEach = null)
    {
        foreach (CallbackList list in Lists)
        {
            if (list.Callback == callback)
            {
                list.Run(beforeEach);
            }
        }
    }

    /// <summary>Tells every component of an active object, enabled or not, about the application.</summary>
    public static void Announce(Callback callback, bool flag = false)
    {
        foreach (Component component in Scenes.FindAll<Component>())
        {
            if (component.Exists())
            {
                component.Run(callback, flag);
            }
        }
    }

    public static void Reset()
    {
        Starting.Clear();
        Array.ForEach(Lists, list => list.Clear());
    }

    private static Callback OverridesOf(Type type)
    {
        if (!Overrides.TryGetValue(type, out Callback found))
        {
            foreach (CallbackList list in Lists)
            {
                MethodInfo? method = type.GetMethod(list.Callback.ToString(), BindingFlags.Instance | BindingFlags.NonPublic, []);
                found |= method?.DeclaringType == typeof(Component) ? Callback.None : list.Callback;
            }

            Overrides[type] = found;
        }

        return found;
    }

    private sealed class CallbackList(Callback callback)
    {
        // So many components ahead, the loop's work covers the time that memory takes to answer.
        private const int PrefetchDistance = 32;

        private Component[] items = [];

        // Where a pass has got to: the component being called, and how many it has dropped before it.
        private int current;
        private int dropped;
        private bool isUnsorted;

        public Callback Callback => callback;

        public int Count { get; private set; }

        public void Add(Component component)
        {
            if ((component.Listed & callback) != 0)
            {
                return;
            }

            component.Listed |= callback;
            isUnsorted |= Count > 0 && Component.CompareCreation(items[Count - 1], component) > 0;
            if (Count == items.Length)
            {
                Array.Resize(ref items, Math.Max(16, Count * 2));
            }

            items[Count++] = component;
        }

        public void Clear()
        {
            Array.Clear(items, 0, Count);
            Count = 0;
        }

        public void MoveTo(List<Component> batch)
        {
            Sort();
            for (int i = 0; i < Count; i++)
            {
                items[i].Listed &= ~callback;
                batch.Add(items[i]);
            }

            Clear();
        }

        /// <summary>Drops the disabled components on the way; those added meanwhile wait for the next pass.</summary>
        public void Run(Action? beforeEach)
        {
            switch (callback)
            {
                case Callback.OnFrame: Run<FrameCall>(beforeEach); break;
                case Callback.OnLateFrame: Run<LateFrameCall>(beforeEach); break;
                case Callback.OnFixedStep: Run<FixedStepCall>(beforeEach); break;
                case Callback.OnGui: Run<GuiCall>(beforeEach); break;
            }
        }

        // The guard is outside the loop, which keeps it short; a failure resumes it after the component that threw.
        private void Run<TCall>(Action? beforeEach)
            where TCall : struct, ICall
        {
            Sort();
            int end = Count;
            (current, dropped) = (0, 0);
            for (int next = 0; next < end;)
            {
                try
                {
                    RunFrom<TCall>(next, end, beforeEach);
                    next = end;
                }
                catch (Exception failure)
                {
                    Log.Exception(failure, items[current]);
                    next = current + 1;
                }
            }

            Compact(end, end - dropped);
        }

        private void RunFrom<TCall>(int start, int end, Action? beforeEach)
            where TCall : struct, ICall
        {
            int gaps = dropped;
            for (int i = start; i < end && i < Count; i++)
            {
                // The array is read afresh each time, since a callback that enlists a component may grow it.
                Component[] array = items;
                if (i + PrefetchDistance < array.Length)
                {
                    Prefetch(array[i + PrefetchDistance]);
                }

                Component component = array[i];
                if (!component.IsLive)
                {
                    component.Listed &= ~callback;
                    dropped = ++gaps;
                    continue;
                }

                if (gaps != 0)
                {
                    items[i - gaps] = component;
                }

                current = i;
                beforeEach?.Invoke();
                default(TCall).Make(component);
            }
        }

        /// <summary>Asks the processor for a component that the loop reaches soon, without waiting for it.</summary>
        /// <remarks>
        /// With many components the loop waits on memory, not on its work. The address is only a hint: should the
        /// collector move the object meanwhile, the processor fetches a line that is not needed, and nothing worse.
        /// </remarks>
        private static unsafe void Prefetch(Component? component)
        {
            if (Sse.IsSupported && component is not null)
            {
                Sse.Prefetch0((void*)Unsafe.As<Component, nint>(ref component));
            }
        }

        /// <summary>Moves those added during a pass down over the ones it dropped.</summary>
        private void Compact(int end, int kept)
        {
            if (Count < end)
            {
                return; // The run stopped during the pass, and the list was cleared.
            }

            int added = Count - end;
            Array.Copy(items, end, items, kept, added);
            Array.Clear(items, kept + added, end - kept);
            Count = kept + added;
        }

        private void Sort()
        {
            if (isUnsorted)
            {
                Array.Sort(items, 0, Count, CreationOrder.Instance);
                isUnsorted = false;
            }
        }
    }

    private interface ICall
    {
        void Make(Component component);
    }

    private readonly struct FrameCall : ICall
    {
        public void Make(Component component) => component.CallFrame();
    }

    private readonly struct LateFrameCall : ICall
    {
        public void Make(Component component) => component.CallLateFrame();
    }

    private readonly struct FixedStepCall : ICall
    {
        public void Make(Component component) => component.CallFixedStep();
    }

    private readonly struct GuiCall : ICall
    {
        public void Make(Component component) => component.CallGui();
    }

    private sealed class CreationOrder : IComparer<Component>
    {
        public static readonly CreationOrder Instance = new();

        public int Compare(Component? a, Component? b) => Component.CompareCreation(a!, b!);
    }
}
