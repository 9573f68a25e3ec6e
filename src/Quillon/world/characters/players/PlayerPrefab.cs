/*
 * Describes a playable character and brings it into or out of the open scenes. Both SpawnInScene
 * overloads go through Spawn, which finds or creates the instance, places it, and then loads its
 * saved record. The ID links the entry, the live Player and the record, so it has to be unique
 * among the entries.
 */
namespace OV;

/// <summary>One playable character in the settings: its template, its ID and where it begins the game.</summary>
public class PlayerPrefab
{
    public Player? playerOb;
    public int ID;
    public bool isDefault;
    public ChooseSceneBy chooseSceneBy = ChooseSceneBy.Number;
    public int startingSceneIndex;
    public string startingSceneName = "";
    public bool useSceneDefaultPlayerStart = true;
    public int startingPlayerStartID;

    public PlayerPrefab()
    {
    }

    /// <summary>Takes the first free ID, given the used ones in ascending order.</summary>
    public PlayerPrefab(int[] usedIDs)
    {
        isDefault = usedIDs.Length == 0;
        // Steps past each used ID that equals the candidate: 0, 1, 3 gives 2, and an empty array
        // gives 0. Ascending order matters, since 1, 0 would give 1, which is taken.
        ID = usedIDs.Aggregate(0, static (free, used) => free == used ? free + 1 : free);
    }

    /// <summary>-1 for the default player, who begins wherever the game does.</summary>
    [NotAuthored]
    public int StartingSceneIndex
    {
        get
        {
            if (KickStarter.settingsManager.GetDefaultPlayerPrefab() == this)
            {
                return -1;
            }

            return chooseSceneBy == ChooseSceneBy.Name
                ? KickStarter.sceneChanger.NameToIndex(startingSceneName)
                : startingSceneIndex;
        }

        // Also switches the choice to Number, or the getter would go on looking up the scene by
        // name.
        set => (startingSceneIndex, chooseSceneBy) = (value, ChooseSceneBy.Number);
    }

    public Player? GetSceneInstance(bool spawnIfNotPresent = false) =>
        Array.Find(Scenes.FindAll<Player>(), player => player.ID == ID)
        ?? (spawnIfNotPresent ? playerOb?.SpawnFromPrefab(ID) : null);

    public void SpawnInScene(bool makeActivePlayer) => Spawn(instance =>
    {
        if (makeActivePlayer)
        {
            KickStarter.player = instance;
        }
    });

    public void SpawnInScene(Scene scene) => Spawn(instance => Scenes.MoveTo(instance.Transform.Root.SceneObject, scene));

    public void SetInitialPosition(PlayerData playerData) => playerData.UpdatePosition(
        StartingSceneIndex,
        useSceneDefaultPlayerStart ? TeleportPlayerStartMethod.SceneDefault : TeleportPlayerStartMethod.EnteredHere,
        startingPlayerStartID);

    public void RemoveFromScene() => GetSceneInstance()?.RemoveFromScene();

    private void Spawn(System.Action<Player> place)
    {
        // An instance already in a scene is reused, but without a template nothing happens even
        // then.
        if (playerOb is null || GetSceneInstance(spawnIfNotPresent: true) is not { } instance)
        {
            return;
        }

        // Placed before its data is loaded, so LoadData runs on a player that is already active or
        // in its target scene.
        place(instance);
        if (KickStarter.saveSystem.GetPlayerData(ID) is { } record)
        {
            instance.LoadData(record);
        }
    }
}
