namespace Quillon;

/// <summary>A mobile platform's accounts and achievements. Answers come on the main thread.</summary>
public interface IGameService
{
    string UserName { get; }

    /// <summary>Starts the client and makes it the platform's social service.</summary>
    void Activate(bool logsDebugMessages);

    void Authenticate(SignInInteractivity interactivity, Action<SignInStatus> done);

    /// <summary>Signs in through the platform's own screen.</summary>
    void AuthenticateLocalUser(Action<bool> done);

    void SignOut();

    void ReportProgress(string achievementID, double percent, Action<bool> done);
}

/// <summary>Whether signing in may ask the user.</summary>
public enum SignInInteractivity
{
    NoPrompt,
    CanPromptAlways,
    CanPromptOnce,
}

/// <summary>How a sign-in ended.</summary>
public enum SignInStatus
{
    Success,
    UiSignInRequired,
    Canceled,
    Failed,
}
