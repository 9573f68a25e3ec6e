/*
 * Replaces the walking or running clips of one character. AssignValues finds the FootstepSounds
 * component, and Run then writes the new clips into one of its two sets, leaving the other alone.
 */
namespace OV;

/// <summary>Which of a character's two sets of footsteps is meant.</summary>
public enum FootstepSoundType
{
    Walk,
    Run,
}

/// <summary>Replaces the clips of a character's footsteps.</summary>
public class ActionFootstepSounds : Action
{
    public FootstepSounds? footstepSounds;
    public int constantID;
    public int parameterID = -1;
    public bool isPlayer;
    public int playerID = -1;
    public FootstepSoundType footstepSoundType;
    public AudioClip[] newSounds = [];

    private FootstepSounds? runtimeFootsteps;

    public override ActionCategory Category => ActionCategory.Sound;

    public override string Title => "Change footsteps";

    public override string Description => "Changes the sounds of a character's footsteps.";

    public static ActionFootstepSounds CreateNew(FootstepSounds footsteps, FootstepSoundType type, AudioClip[] newSounds) =>
        new() { footstepSounds = footsteps, footstepSoundType = type, newSounds = newSounds };

    /// <summary>
    /// With isPlayer, parameterID stands for a player and the component is sought among that
    /// player's children; constantID and footstepSounds are not read. A player that is not found
    /// gives null.
    /// </summary>
    public override void AssignValues(List<ActionParameter>? parameters) => runtimeFootsteps = isPlayer
        ? AssignPlayer(playerID, parameters, parameterID)?.GetInChildren<FootstepSounds>()
        : AssignFile(parameters, parameterID, constantID, footstepSounds);

    public override float Run()
    {
        if (!runtimeFootsteps.Exists())
        {
            LogWarning("No FootstepSounds component set.");
        }
        else if (footstepSoundType == FootstepSoundType.Walk)
        {
            // The spread builds a new collection, so the component does not share newSounds with
            // this action. An empty newSounds leaves the set empty.
            runtimeFootsteps.footstepSounds = [.. newSounds];
        }
        else
        {
            runtimeFootsteps.runSounds = [.. newSounds];
        }

        return 0;
    }
}
