/*
 * Puts an arriving player at a marker and picks the camera to show it with. MatchesPreviousScene
 * answers whether this start suits a player, by the scene it came from and, where players can be
 * switched, by who it is. PlacePlayerAt does not ask that itself, so the caller chooses a start
 * first. It then fades, turns and teleports the player, chooses the camera and raises the event,
 * in that order.
 */
namespace OV;

/// <summary>Which players may use a start, by whether they are being controlled.</summary>
public enum PlayerStartActiveOption
{
    NoLimit,
    ActivePlayerOnly,
    InactivePlayersOnly,
}

/// <summary>Where a player who arrives from a certain scene is put, and the camera that shows it.</summary>
public class PlayerStart : Marker
{
    public ChooseSceneBy chooseSceneBy = ChooseSceneBy.Number;
    public int previousScene;
    public string previousSceneName = "";
    public bool fadeInOnStart;

    /// <summary>Seconds.</summary>
    public float fadeSpeed = 0.5f;
    public _Camera? cameraOnStart;
    public bool limitByPlayer;
    public List<int> playerIDs = [];
    public PlayerStartActiveOption limitByActive = PlayerStartActiveOption.NoLimit;

    private static bool PlayersCanSwitch => KickStarter.settingsManager.playerSwitching == PlayerSwitching.Allow;

    public void PlacePlayerAt()
    {
        // Without a main camera nothing happens at all: the player is not moved and no event is
        // raised.
        if (KickStarter.mainCamera is not { } mainCamera)
        {
            return;
        }

        if (fadeInOnStart)
        {
            mainCamera.FadeIn(fadeSpeed);
        }

        if (!KickStarter.settingsManager.Exists())
        {
            return;
        }

        if (KickStarter.player is { } player)
        {
            player.SetLookDirection(ForwardDirection, true);
            // The player may end up off the marker, since the scene changer can adjust the
            // position and the result is then brought to a walkable point.
            player.Teleport(Char.ToWalkablePoint(KickStarter.sceneChanger.GetStartPosition(Position)));
        }

        ChooseCamera(mainCamera);
        // Raised even when there is no player to place, so a listener can be handed null.
        KickStarter.eventManager?.Call_OnOccupyPlayerStart(KickStarter.player, this);
    }

    public void SetCameraOnStart()
    {
        if (cameraOnStart.Exists() && KickStarter.mainCamera is { } mainCamera)
        {
            cameraOnStart.MoveCameraInstant();
            mainCamera.SetGameCamera(cameraOnStart, 0);
            mainCamera.lastNavCamera = cameraOnStart;
        }
    }

    public bool MatchesPreviousScene(int playerID)
    {
        if (PlayersCanSwitch && !Admits(playerID))
        {
            return false;
        }

        // An empty name gives -1, and so does a player without saved data. The test for zero or
        // more keeps those two from matching each other.
        int expected = chooseSceneBy switch
        {
            ChooseSceneBy.Number => previousScene,
            _ => previousSceneName.Length > 0 ? KickStarter.sceneChanger.NameToIndex(previousSceneName) : -1,
        };
        return expected >= 0 && expected == GetPlayerPreviousSceneIndex(playerID);
    }

    public int GetPlayerPreviousSceneIndex(int playerID) => PlayersCanSwitch
        ? KickStarter.saveSystem.GetPlayerData(playerID)?.previousScene ?? -1
        : KickStarter.sceneChanger.PreviousSceneIndex;

    /// <summary>
    /// Both limits must hold. With IDs [2] and InactivePlayersOnly, player 2 is admitted only while
    /// another player is current. An empty list with limitByPlayer set admits nobody.
    /// </summary>
    private bool Admits(int playerID) => (!limitByPlayer || playerIDs.Contains(playerID)) && limitByActive switch
    {
        PlayerStartActiveOption.ActivePlayerOnly => playerID == KickStarter.saveSystem.CurrentPlayerID,
        PlayerStartActiveOption.InactivePlayersOnly => playerID != KickStarter.saveSystem.CurrentPlayerID,
        _ => true,
    };

    private void ChooseCamera(MainCamera mainCamera)
    {
        // First person comes before cameraOnStart, which is then ignored.
        if (KickStarter.settingsManager.movementMethod == MovementMethod.FirstPerson)
        {
            mainCamera.SetFirstPerson();
        }
        else if (cameraOnStart.Exists())
        {
            SetCameraOnStart();
        }
        else if (!KickStarter.settingsManager.IsInFirstPerson())
        {
            OVDebug.LogWarning($"PlayerStart '{Name}' has no Camera On Start", this);
            // Borrows the default start's camera through SetCameraOnStart, not ChooseCamera, so a
            // default start without a camera ends the matter there.
            KickStarter.sceneSettings?.defaultPlayerStart.OrNull()?.SetCameraOnStart();
        }
    }
}
