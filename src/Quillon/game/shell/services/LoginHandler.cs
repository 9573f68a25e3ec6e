/*
 * Signs in and out through the platform's game service and keeps the name of the signed-in user
 * for others to read. OnCreated either activates the service or disables this component, which
 * makes the prompting overload of AccountSignIn answer false at once. Otherwise both overloads end
 * in Finish, which stores the name, has achievements checked on success and then tells the caller.
 */
namespace Quillon;

/// <summary>Signs the player in to the platform's game service.</summary>
public class LoginHandler : Component
{
    public bool IsTest;
    public AchievementHandler? achievementHandler;

    /// <summary>Empty when signed out.</summary>
    [NotAuthored] public string LoginUserName = "";

    private static IGameService Service => PlatformServices.GameService;

    public void AccountSignIn(SignInInteractivity signInInteractivity, Action<bool>? onDone)
    {
        // Switched off where there is no game service to sign in to: nothing is asked, so nothing has failed.
        if (!Enabled)
        {
            Log.Info("No game service is used here: not signing in.");
            onDone?.Invoke(false);
            return;
        }

        Service.Authenticate(signInInteractivity, status =>
        {
            Log.Info($"Google Play Game Login {status}");
            if (status == SignInStatus.UiSignInRequired)
            {
                // The service needs its own screen to go on, so that is opened. The callback is
                // handed over and not called here, so the caller hears only the final result.
                AccountSignIn(onDone);
            }
            else
            {
                Finish(status == SignInStatus.Success, onDone);
            }
        });
    }

    public void AccountSignIn(Action<bool>? onDone) => Service.AuthenticateLocalUser(success => Finish(success, onDone));

    public void AccountSignOut()
    {
        Service.SignOut();
        LoginUserName = "";
    }

    public void Quit() => App.Quit();

    protected override void OnCreated()
    {
        if (IsTest || App.Platform == PlatformKind.Desktop)
        {
            Enabled = false;
        }
        else
        {
            // Has to precede any sign-in: LocalGameService, for one, refuses everybody until it is
            // activated.
            Service.Activate(logsDebugMessages: true);
        }
    }

    private void Finish(bool success, Action<bool>? onDone)
    {
        // Set before the callback runs, because LoginLogout reads the name from within it. A
        // failed attempt clears an earlier name.
        LoginUserName = success ? Service.UserName : "";
        if (success)
        {
            Log.Info("LoginUserName" + LoginUserName);
            achievementHandler?.CheckAllAchievement();
        }

        onDone?.Invoke(success);
    }
}
