/*
 * Decides a branch by comparing a scene with an authored number or name. CheckCondition takes the
 * scene index from the scene changer or, if a player is given and player switching is allowed,
 * from that player's saved data. Matches then compares it and applies intCondition. AssignValues
 * must run first so that parameter values are in place.
 */
namespace OV;

/// <summary>Branches on the current or previous scene, of the game or of one player.</summary>
public class ActionSceneCheck : ActionCheck
{
    public SceneToCheck sceneToCheck;
    public ChooseSceneBy chooseSceneBy;
    public int sceneNumber;
    public int sceneNumberParameterID = -1;
    public string sceneName = "";
    public int sceneNameParameterID = -1;
    public IntCondition intCondition;
    public int playerID = -1;
    public int playerParameterID = -1;

    /// <summary>Takes the place of <see cref="chooseSceneBy"/> when a particular player is asked about.</summary>
    public ChooseSceneByPlayerSwitching chooseSceneByPlayerSwitching;

    public override ActionCategory Category => ActionCategory.Scene;

    public override string Title => "Check";

    public override string Description => "Checks which scene is the current or the previous one.";

    private bool AsksForPrevious => sceneToCheck == SceneToCheck.Previous;

    public static ActionSceneCheck CreateNew(int sceneNumber, SceneToCheck sceneToCheck = SceneToCheck.Current) =>
        new() { sceneNumber = sceneNumber, sceneToCheck = sceneToCheck };

    public static ActionSceneCheck CreateNew(string sceneName, SceneToCheck sceneToCheck = SceneToCheck.Current) =>
        new() { chooseSceneBy = ChooseSceneBy.Name, sceneName = sceneName, sceneToCheck = sceneToCheck };

    public override void AssignValues(List<ActionParameter>? parameters)
    {
        // The resolved values go into the public fields themselves, which CheckCondition and
        // Matches read.
        sceneNumber = AssignInteger(parameters, sceneNumberParameterID, sceneNumber);
        sceneName = AssignString(parameters, sceneNameParameterID, sceneName);
        playerID = AssignInteger(parameters, playerParameterID, playerID);
    }

    protected override string? CheckValues() =>
        sceneNumberParameterID < 0 && sceneNameParameterID < 0
            ? SceneChanger.FindMissingScene(chooseSceneBy, sceneNumber, sceneName)
            : null;

    public override bool CheckCondition()
    {
        // A negative playerID asks about the game as a whole. The pattern also fails for a null
        // settings manager, which leads to the same path.
        if (playerID < 0 || KickStarter.settingsManager is not { playerSwitching: PlayerSwitching.Allow })
        {
            return Matches(AsksForPrevious ? KickStarter.sceneChanger.PreviousSceneIndex : SceneChanger.CurrentSceneIndex);
        }

        if (KickStarter.saveSystem.GetPlayerData(playerID) is not { } record)
        {
            LogWarning("Could not find scene data for Player ID = " + playerID);
            return Matches(0);
        }

        int index = AsksForPrevious ? record.previousScene : record.currentScene;
        // Compares directly with the scene now open; sceneNumber, sceneName and intCondition play
        // no part.
        if (chooseSceneByPlayerSwitching == ChooseSceneByPlayerSwitching.CurrentMain)
        {
            return index == SceneChanger.CurrentSceneIndex;
        }

        // The cast goes by numeric value, so Number (0) and Name (1) must keep the same values in
        // both enums. CurrentMain (2) has to be dealt with before this step.
        chooseSceneBy = (ChooseSceneBy)chooseSceneByPlayerSwitching;
        return Matches(index);
    }

    private bool Matches(int index)
    {
        // An index of -1 means that there is no previous scene. The result is then false under
        // either condition, so NotEqualTo does not pass by accident.
        if (AsksForPrevious && index == -1)
        {
            LogWarning($"The {sceneToCheck} scene's Build Index is currently {index} - is this the game's first scene?");
            return false;
        }

        // Tokens are expanded in the authored name at each check, so the comparison follows their
        // current values.
        bool isSame = chooseSceneBy == ChooseSceneBy.Name
            ? KickStarter.sceneChanger.IndexToName(index) == ExpandTokens(sceneName)
            : index == sceneNumber;
        // With index 3 and sceneNumber 5, isSame is false, so the check passes for NotEqualTo and
        // fails for EqualTo.
        return intCondition == (isSame ? IntCondition.EqualTo : IntCondition.NotEqualTo);
    }
}

/// <summary>Which scene is asked about.</summary>
public enum SceneToCheck
{
    Current,
    Previous,
}

/// <summary>What a player's scene is compared with.</summary>
public enum ChooseSceneByPlayerSwitching
{
    Number,
    Name,
    CurrentMain,
}
