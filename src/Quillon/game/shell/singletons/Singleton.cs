namespace BrenmoorGames.Tools;

/// <summary>A component of which the one created last can be reached from anywhere, until its scene goes.</summary>
public class Singleton<T> : Component
    where T : Component
{
    private static T? _instance;

    static Singleton() => Runtime.Stopped += () => _instance = null;

    public static T Instance => _instance.OrNull() ?? (_instance = Scenes.Find<T>() ?? (T)new SceneObject("").Add(typeof(T)));

    protected override void OnCreated()
    {
        if (App.IsRunning)
        {
            _instance = this as T;
        }
    }
}
