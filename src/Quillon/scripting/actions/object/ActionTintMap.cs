/*
 * Changes the tint map that a FollowTintMap component uses, or the intensity of its tint.
 * AssignValues resolves the component and the map. Run and Skip both go through Apply, which does
 * the work and reports whether there was a component to work on. Only a change of intensity can
 * take time, and only then can Run wait.
 */
namespace OV;

/// <summary>What is changed about a sprite's tint.</summary>
public enum TintMapMethod
{
    ChangeTintMap,
    ChangeIntensity,
}

/// <summary>Changes which tint map a sprite follows, or how strongly.</summary>
public class ActionTintMap : Action
{
    public FollowTintMap? followTintMap;
    public int followTintMapConstantID;
    public int followTintMapParameterID = -1;
    public bool isPlayer;
    public int playerID = -1;
    public int playerParameterID = -1;

    public TintMapMethod tintMapMethod;
    public bool followDefault;
    public TintMap? newTintMap;
    public int newTintMapConstantID;
    public int newTintMapParameterID = -1;
    public float newIntensity = 1;
    public bool isInstant = true;
    public float timeToChange;

    private FollowTintMap? follower;
    private TintMap? map;

    public override ActionCategory Category => ActionCategory.Object;

    public override string Title => "Change Tint map";

    public override string Description => "Changes which tint map a sprite follows, or how strongly.";

    /// <param name="map">None for the scene's.</param>
    public static ActionTintMap CreateNew_ChangeTintMap(FollowTintMap follower, TintMap? map) =>
        new() { followTintMap = follower, newTintMap = map, followDefault = map is null };

    /// <summary>
    /// A duration of 0 or less sets isInstant, while 2 gives a change over two seconds.
    /// </summary>
    public static ActionTintMap CreateNew_ChangeIntensity(FollowTintMap follower, float intensity, float duration = 0) => new()
    {
        followTintMap = follower,
        tintMapMethod = TintMapMethod.ChangeIntensity,
        newIntensity = intensity,
        timeToChange = duration,
        isInstant = duration <= 0,
    };

    public override void AssignValues(List<ActionParameter>? parameters)
    {
        map = AssignFile(parameters, newTintMapParameterID, newTintMapConstantID, newTintMap);
        // For a player the component is looked for on the sprite child, not on the player's own
        // object.
        follower = isPlayer
            ? AssignPlayer(playerID, parameters, playerParameterID)?.spriteChild.OrNull()?.Get<FollowTintMap>()
            : AssignFile(parameters, followTintMapParameterID, followTintMapConstantID, followTintMap);
    }

    public override float Run()
    {
        // A change of map counts as instant even if timeToChange is set.
        float seconds = isInstant || tintMapMethod == TintMapMethod.ChangeTintMap ? 0 : timeToChange;
        // The order of the tests matters: Apply is called only if the action is not yet running,
        // and a wait follows only if Apply found a component and the time is above 0.
        return !isRunning && Apply(seconds) && seconds > 0 ? WaitIfAsked(seconds) : Finish();
    }

    /// <summary>
    /// Zero seconds puts the new intensity in place without a transition, whatever timeToChange
    /// says.
    /// </summary>
    public override void Skip() => Apply(0);

    private bool Apply(float seconds)
    {
        if (follower is null)
        {
            // A missing component is reported only for a player; for other objects the action ends
            // silently.
            if (isPlayer)
            {
                LogWarning("Could not find a FollowTintMap component on the Player - be sure to place one on the sprite child.");
            }

            return false;
        }

        if (tintMapMethod == TintMapMethod.ChangeIntensity)
        {
            follower.SetIntensity(newIntensity, seconds);
        }
        else if (followDefault || map is not null)
        {
            (follower.useDefaultTintMap, follower.tintMap) = (followDefault, followDefault ? follower.tintMap : map);
            // By now both fields are written: following the default keeps the component's own map
            // and only sets the flag, while a new map also clears the flag.
            follower.ResetTintMap();
        }
        else
        {
            LogWarning($"Could not change {follower.Name} - no alternative provided!", follower);
        }

        // This is also reached after the warning above, so true means that a component was found,
        // not that something changed.
        return true;
    }
}
