using System.Reflection;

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
        while (Starting.Components.Count > 0)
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
        Starting.Components.Clear();
        Array.ForEach(Lists, list => list.Components.Clear());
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
        private bool isUnsorted;

        public Callback Callback => callback;

        public List<Component> Components { get; } = [];

        public void Add(Component component)
        {
            if ((component.Listed & callback) == 0)
            {
                component.Listed |= callback;
                isUnsorted |= Components.Count > 0 && Components[^1].Serial > component.Serial;
                Components.Add(component);
            }
        }

        public void MoveTo(List<Component> batch)
        {
            Sort();
            foreach (Component component in Components)
            {
                component.Listed &= ~callback;
                batch.Add(component);
            }

            Components.Clear();
        }

        /// <summary>Drops the disabled components on the way; those added meanwhile wait for the next pass.</summary>
        public void Run(Action? beforeEach)
        {
            Sort();
            int count = Components.Count;
            int kept = 0;
            for (int i = 0; i < count; i++)
            {
                Component component = Components[i];
                if (!component.IsLive)
                {
                    component.Listed &= ~callback;
                    continue;
                }

                if (kept++ != i)
                {
                    Components[kept - 1] = component;
                }

                beforeEach?.Invoke();
                component.Run(callback);
            }

            Components.RemoveRange(kept, count - kept);
        }

        private void Sort()
        {
            if (isUnsorted)
            {
                Components.Sort(static (a, b) => a.Serial.CompareTo(b.Serial));
                isUnsorted = false;
            }
        }
    }
}
