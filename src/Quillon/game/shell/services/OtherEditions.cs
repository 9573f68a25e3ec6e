namespace Quillon;

// Scenes shared with other editions carry these components, which have nothing to do in this one.

/// <summary>The desktop store's client, which this edition never starts.</summary>
public class SteamManager : Component
{
    public static bool Initialized => false;
}

/// <summary>Listens to the desktop store in its edition.</summary>
public class SteamScript : Component;

/// <summary>Shows the credits' close button in a console's edition.</summary>
public class SwitchShowCreditsCloseBtn : Component
{
    public SceneObject? closeImage;
}

/// <summary>Selects the title menu's first button in a console's edition.</summary>
public class PS4TitleMenuButtonSelector : Component
{
    public SceneObject? newGameBtn;
    public SceneObject? continueBtn;
}

/// <summary>Tries out the compression of saves in a console's edition.</summary>
public class TestCompression : Component;

/// <summary>Adapts a screen to the input method in editions that have more than one.</summary>
public class CheckTouchMode : Component;

/// <summary>Shows a console's signed-in user; here it hides its controls.</summary>
public class GetGamerTag : Component
{
    public UiText? gamertag;
    public SceneObject? ChangeUserButton;

    public void InitSaveData(bool success) => Log.Info($"GetGamerTag InitSaveData {success}");

    public void ChangeUser() => Log.Info("Change user requested");

    public void SetGamertag()
    {
    }

    protected override void OnStarted()
    {
        Log.Info("************ gamer tag ONSTART");
        gamertag?.SceneObject.SetActive(false);
        ChangeUserButton?.SetActive(false);
    }
}
