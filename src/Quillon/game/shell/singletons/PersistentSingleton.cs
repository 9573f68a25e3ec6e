namespace BrenmoorGames.Singletons;

/// <summary>A service that exists once, from its first use to the end of the run, through every scene load.</summary>
public class PersistentSingleton<T> : Component
    where T : Component
{
    private static T? _instance;

    /// <summary>This component was adopted as the instance, and is not a copy on its way out.</summary>
    protected bool _enabled;

    static PersistentSingleton() => Runtime.Stopped += () => _instance = null;

    public static T Instance => _instance.OrNull() ?? (_instance = Scenes.Find<T>() ?? (T)new SceneObject("").Add(typeof(T)));

    protected override void OnCreated()
    {
        if (!App.IsRunning)
        {
            return;
        }

        // Instance may have found this component before its turn came to be created.
        if (!_instance.Exists() || ReferenceEquals(_instance, this))
        {
            _instance = this as T;
            SceneObject.KeepAcrossLoads();
            _enabled = true;
        }
        else
        {
            SceneObject.Destroy();
        }
    }
}
