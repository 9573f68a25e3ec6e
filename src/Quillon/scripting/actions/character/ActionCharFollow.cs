/*
 * Starts or stops one character's following of another. AssignValues has to come first: it settles
 * the follower and the leader from the authored fields, and Run works on those two alone. Run then
 * either gives the follower its leader with the distances and flags, or tells it to stop, and
 * returns 0 without waiting for anyone to arrive.
 */
namespace OV;

/// <summary>Whether following begins or ends.</summary>
public enum FollowType
{
    StartFollowing,
    StopFollowing,
}

/// <summary>Makes an NPC or an inactive player follow another character, or stop doing so.</summary>
public class ActionCharFollow : Action
{
    public NPC? npcToMove;
    public int npcToMoveID;
    public int npcToMoveParameterID = -1;
    public bool movePlayer;
    public int movePlayerID;
    public Char? charToFollow;
    public int charToFollowID;
    public int charToFollowParameterID = -1;
    public bool followPlayer;
    /// <summary>
    /// -1 stands for the active player, so a new action with followPlayer set follows whoever is
    /// being controlled.
    /// </summary>
    public int followPlayerID = -1;
    public FollowType followType;

    /// <summary>Seconds between searches for a new way.</summary>
    public float updateFrequency = 2;
    public float followDistance = 1;

    /// <summary>Any farther away, the follower runs.</summary>
    public float followDistanceMax = 15;
    public bool faceWhenIdle;
    public bool randomDirection;
    public bool followAcrossScenes;

    private NPC? follower;
    private Char? leader;

    public override ActionCategory Category => ActionCategory.Character;

    public override string Title => "NPC follow";

    public override string Description => "Makes an NPC follow another character, or stop following.";

    public static ActionCharFollow CreateNew_Start(
        NPC npc, Char characterToFollow, float minimumDistance, float maximumDistance, float updateFrequency = 2) =>
        new()
        {
            npcToMove = npc,
            charToFollow = characterToFollow,
            followDistance = minimumDistance,
            followDistanceMax = maximumDistance,
            updateFrequency = updateFrequency,
        };

    public static ActionCharFollow CreateNew_Stop(NPC npc) => new() { npcToMove = npc, followType = FollowType.StopFollowing };

    public override void AssignValues(List<ActionParameter>? parameters)
    {
        // The -1 passed to AssignPlayer stands for no parameter: a player comes from movePlayerID
        // alone, while an NPC may also be given by a parameter.
        follower = movePlayer
            ? AssignPlayer(movePlayerID, parameters, -1)
            : AssignFile(parameters, npcToMoveParameterID, npcToMoveID, npcToMove);
        leader = followPlayer
            ? AssignPlayer(followPlayerID, parameters, -1)
            : AssignFile(parameters, charToFollowParameterID, charToFollowID, charToFollow);
    }

    public override float Run()
    {
        // Stopping is tested first because it needs no leader. Starting without a leader does
        // nothing, and a missing follower is passed over in both cases.
        if (followType == FollowType.StopFollowing)
        {
            follower?.StopFollowing();
        }
        else if (leader is not null)
        {
            // The second argument is worked out at the time of the run: it is true if the leader
            // is the player being controlled just then, and false for a player who is named by ID
            // but inactive.
            follower?.FollowAssign(
                leader, leader == KickStarter.player, updateFrequency, followDistance, followDistanceMax, faceWhenIdle,
                randomDirection, followAcrossScenes);
        }

        return 0;
    }
}
