namespace Quillon;

/// <summary>The platform's services. Unless a platform installs its own, nothing leaves the device.</summary>
public static class PlatformServices
{
    static PlatformServices() =>
        Runtime.Stopped += () => (GameService, Analytics) = (new LocalGameService(), new LocalAnalytics());

    public static IGameService GameService { get; set; } = new LocalGameService();

    public static IAnalytics Analytics { get; set; } = new LocalAnalytics();
}

/// <summary>A client that gathers usage figures.</summary>
public interface IAnalytics
{
    bool IsInitialised { get; }

    void Initialise();
}

/// <summary>Stands in for an analytics client, and gathers nothing.</summary>
public sealed class LocalAnalytics : IAnalytics
{
    public bool IsInitialised { get; private set; }

    public void Initialise() => IsInitialised = true;
}
