namespace Quillon;

/// <summary>Stands in for a game service on this device alone. Nobody can sign in until it has been activated.</summary>
public class LocalGameService : IGameService
{
    private bool isActive;

    public string UserName { get; private set; } = "";

    /// <summary>The percentage reported for each achievement.</summary>
    public Dictionary<string, double> Progress { get; } = [];

    public void Activate(bool logsDebugMessages) => isActive = true;

    public virtual void Authenticate(SignInInteractivity interactivity, Action<SignInStatus> done) =>
        AuthenticateLocalUser(success => done(success ? SignInStatus.Success : SignInStatus.Failed));

    public void AuthenticateLocalUser(Action<bool> done)
    {
        UserName = isActive ? "Player" : "";
        done(isActive);
    }

    public void SignOut() => UserName = "";

    public void ReportProgress(string achievementID, double percent, Action<bool> done)
    {
        bool isSignedIn = UserName.Length > 0;
        if (isSignedIn)
        {
            Progress[achievementID] = percent;
        }

        done(isSignedIn);
    }
}
