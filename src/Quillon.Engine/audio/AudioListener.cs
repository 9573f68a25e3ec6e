namespace Quillon.Engine;

/// <summary>The ear from which sounds in space are heard; of several, the one enabled last counts.</summary>
public sealed class AudioListener : Component
{
    private static readonly List<AudioListener> Listeners = [];

    static AudioListener() => Runtime.Stopped += Reset;

    /// <summary>Holds every source that does not ignore it. They still count as playing.</summary>
    public static bool IsPaused { get; set; }

    internal static AudioListener? Current => Listeners.Count > 0 ? Listeners[^1] : null;

    protected override void OnEnabled() => Listeners.Add(this);

    protected override void OnDisabled() => Listeners.Remove(this);

    private static void Reset()
    {
        Listeners.Clear();
        IsPaused = false;
    }
}
