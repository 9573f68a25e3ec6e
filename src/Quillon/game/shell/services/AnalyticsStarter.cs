namespace Quillon;

/// <summary>Starts the analytics client, and decides whether the game logs.</summary>
public class AnalyticsStarter : Component
{
    public static AnalyticsStarter? Instance;

    public bool logOn = true;

    static AnalyticsStarter() => Runtime.Stopped += () => Instance = null;

    protected override void OnCreated()
    {
        Instance = this;
        Log.IsEnabled = logOn;
    }

    protected override void OnStarted() => PlatformServices.Analytics.Initialise();
}
