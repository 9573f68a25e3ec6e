/*
 * Shows who is signed in and offers the button that fits, taking an empty user name to mean signed
 * out. The work is done by the LoginHandler found on start; after a successful sign-in or a
 * sign-out the panel is redrawn from its name.
 */
using OV;

namespace Quillon;

/// <summary>The options menu's panel for signing in and out.</summary>
public class LoginLogout : Component
{
    public SceneObject? gameCenterLoginUi;
    public SceneObject? googlePlayLoginUi;
    public SceneObject? SignInButton;
    public SceneObject? SignOutButton;
    public UiText? usernameText;

    private LoginHandler? loginHandler;

    /// <summary>
    /// Without a handler the panel reads as signed out.
    /// </summary>
    private string UserName => loginHandler?.LoginUserName ?? "";

    public void SignIn() => loginHandler?.AccountSignIn(SignInInteractivity.CanPromptAlways, success =>
    {
        Log.Info(success ? "TEST: Signed in successfully" : "TEST: Sign in failed!!!");
        // A failure leaves the panel as it was until the next refresh.
        if (success)
        {
            UpdateGooglePlayLogin();
        }
    });

    public void SignOut()
    {
        Log.Info("TEST: Signing Out");
        loginHandler?.AccountSignOut();
        UpdateGooglePlayLogin();
    }

    public void UpdateGooglePlayLogin()
    {
        ShowUser("ButtonAndroidSignIn");
        // Only this refresh sets the sign-out button; UpdateGameCenterLogin leaves it alone.
        SignOutButton?.SetActive(UserName.Length > 0);
    }

    public void UpdateGameCenterLogin() => ShowUser("ButtonIOSSignIn");

    protected override void OnStarted()
    {
        loginHandler = Scenes.Find<LoginHandler>();
        googlePlayLoginUi?.SetActive(true);
        gameCenterLoginUi?.SetActive(false);
        UpdateGooglePlayLogin();
    }

    private void ShowUser(string signInElement)
    {
        bool isSignedIn = UserName.Length > 0;
        usernameText?.SceneObject.SetActive(isSignedIn);
        usernameText?.Text = UserName;
        SignInButton?.SetActive(!isSignedIn);
        // The options menu has its own sign-in element, named differently for each platform, which
        // is kept in step with the panel's button.
        PlayerMenus.GetElementWithName("Options", signInElement)?.IsVisible = !isSignedIn;
    }
}
