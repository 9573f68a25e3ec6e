namespace Quillon.Engine;

/// <summary>Delivers events to the listeners on an object.</summary>
internal static class UiEvents
{
    /// <summary>The nearest object at or above one that has a listener of a kind.</summary>
    public static SceneObject? NearestWith<TListener>(SceneObject? start)
    {
        for (Transform? transform = start.OrNull()?.Transform; transform is not null; transform = transform.Parent)
        {
            if (FirstOn<TListener>(transform.SceneObject) is not null)
            {
                return transform.SceneObject;
            }
        }

        return null;
    }

    public static TListener? FirstOn<TListener>(SceneObject target)
    {
        for (int i = 0; i < target.Components.Count; i++)
        {
            if (target.Components[i] is TListener listener and Component { IsActiveAndEnabled: true })
            {
                return listener;
            }
        }

        return default;
    }

    public static void Send<TListener>(SceneObject? target, Action<TListener> call) =>
        Send<TListener, Action<TListener>>(target, call, static (listener, action) => action(listener));

    /// <summary>Calls each listener; one that throws is logged, so that a press or a selection is never left half done.</summary>
    public static void Send<TListener, TArgument>(SceneObject? target, TArgument argument, Action<TListener, TArgument> call)
    {
        for (int i = 0; target.Exists() && i < target.Components.Count; i++)
        {
            Component component = target.Components[i];
            if (component is TListener listener && component.IsActiveAndEnabled)
            {
                try
                {
                    call(listener, argument);
                }
                catch (Exception exception)
                {
                    Log.Exception(exception, component);
                }
            }
        }
    }
}
