/*
 * Turns a character's live state into small records and back, in Save and Load pairs that SaveData
 * and LoadData use to fill and read the stored fields. References to scene objects become
 * ConstantID numbers, with 0 for none or for an object without an ID, and assets become names.
 * Where there is nothing to save, several Save methods return default values, which their Load
 * partners take as an order to stop or clear. IDOf and FindSavedPath share the lookups and their
 * warnings.
 */
namespace OV;

// What an NPC's record and a player's have in common, though each names its fields in its own way.
public partial class NPC
{
    /// <summary>
    /// Saving and loading both go through here, so the drawing order is written back to the same
    /// part it was read from.
    /// </summary>
    private Component SortedPart => (Component?)spriteChild.OrNull() ?? this;

    private string OwnerInWarnings => IsPlayer ? "The Player's" : $"The NPC {Name}'s";

    /// <summary>A custom animation can be picked up again only when the animator's own state is saved too.</summary>
    protected bool IsInRestorableCustomState() =>
        charState == CharState.Custom && GetAnimator()?.Get<RememberAnimator>() is not null;

    protected SavedAssets SaveAssets() => new(
        AssetLoader.GetAssetInstanceID(walkSound),
        AssetLoader.GetAssetInstanceID(runSound),
        AssetLoader.GetAssetInstanceID(portraitIcon.texture));

    protected void LoadAssets(SavedAssets saved)
    {
        walkSound = Restore(walkSound, saved.WalkSound, AssetLoader.RetrieveAudioClip);
        runSound = Restore(runSound, saved.RunSound, AssetLoader.RetrieveAudioClip);
        portraitIcon.ReplaceTexture(Restore(portraitIcon.texture, saved.Portrait, AssetLoader.RetrieveTextures));

        // The current asset stays when the name is empty, already matches or cannot be retrieved,
        // so loading can replace an asset but never clears one.
        static T? Restore<T>(T? current, string? name, Func<string, T?> retrieve)
            where T : Asset =>
            string.IsNullOrEmpty(name) || name == AssetLoader.GetAssetInstanceID(current) ? current : retrieve(name) ?? current;
    }

    protected void LoadName(string? label, int labelLineID)
    {
        // A record without a label leaves the present name and its line ID alone.
        if (!string.IsNullOrEmpty(label))
        {
            SetName(label, labelLineID);
        }
    }

    protected SavedSpriteLocks SaveSpriteLocks() => new(lockDirection, GetSpriteDirectionToSave(), lockScale, spriteScale);

    protected void LoadSpriteLocks(SavedSpriteLocks saved)
    {
        (lockDirection, lockScale) = (saved.LockDirection, saved.LockScale);
        // An unlocked scale is not taken from the record; the present one stays.
        spriteScale = lockScale ? saved.Scale : spriteScale;
        if (lockDirection)
        {
            spriteDirection = saved.Direction;
            // The lock was set just above, so this update has to be told to ignore it for the
            // mirroring to follow the restored direction.
            UpdateFrameFlipping(ignoreLockDirectionOption: true);
        }
    }

    protected SavedSorting SaveSorting()
    {
        Renderer? renderer = SortedPart.Get<Renderer>();
        FollowSortingMap? follower = GetInChildren<FollowSortingMap>();
        // Only a map chosen for this character needs an ID. While the scene's map is followed the
        // ID stays 0, and LoadSorting takes the map from the scene settings.
        int mapID = follower is { followSortingMap: false } && follower.GetSortingMap() is { } map
            ? IDOf(map, $"{OwnerInWarnings} SortingMap, {map.Name}, was not saved because it has no Constant ID")
            : 0;
        return new(
            SortedPart.Get<FollowSortingMap>()?.lockSorting ?? false,
            renderer?.SortingOrder ?? 0,
            renderer?.SortingLayer ?? "",
            follower?.followSortingMap ?? false,
            mapID);
    }

    protected void LoadSorting(SavedSorting saved)
    {
        ReleaseSorting();
        SortedPart.Get<FollowSortingMap>()?.lockSorting = saved.IsLocked;
        if (saved.IsLocked && SortedPart.Get<Renderer>() is { } renderer)
        {
            (renderer.SortingOrder, renderer.SortingLayer) = (saved.Order, saved.Layer);
        }

        SortingMap? customMap = saved.FollowsSceneMap ? null : ConstantID.GetComponent<SortingMap>(saved.CustomMapID);
        foreach (FollowSortingMap follower in GetAllInChildren<FollowSortingMap>())
        {
            follower.followSortingMap = saved.FollowsSceneMap;
            // The scene's map serves two cases: it is the one followed, or the custom map was not
            // found. With neither at hand, the follower keeps the map it has.
            if ((customMap ?? KickStarter.sceneSettings?.sortingMap) is { } map)
            {
                follower.SetSortingMap(map);
            }
        }
    }

    /// <summary>
    /// A path from pathfinding is stored as its nodes with ID 0, an authored one as its ID with
    /// empty nodes. LoadPath tells the two apart by whether the node text is empty.
    /// </summary>
    protected SavedPath SavePath()
    {
        if (activePath is not { } path)
        {
            return new(0, "", 0, 0, false, false);
        }

        (int id, string nodes) = IsPathfinding()
            ? (0, Serializer.CreatePathData(path))
            : (IDOf(path, $"Want to save path data for {Name} but path has no ID!"), "");
        return new(id, nodes, targetNode, prevNode, isRunning, path.affectY);
    }

    protected void LoadPath(SavedPath saved)
    {
        // The walk under way ends first, so a record that yields no path leaves the character
        // without one.
        Halt();
        if (!string.IsNullOrEmpty(saved.Nodes) && ownPath.Exists())
        {
            Serializer.RestorePathData(ownPath, saved.Nodes);
            SetPath(ownPath, saved.TargetNode, saved.PrevNode, saved.AffectY);
            isRunning = saved.IsRunning;
        }
        else if (FindSavedPath(saved.ID, "a path") is { } path)
        {
            SetPath(path, saved.TargetNode, saved.PrevNode);
        }
    }

    protected SavedLastPath SaveLastPath() => GetLastPath() is { } path
        ? new(
            IDOf(path, $"Want to save previous path data for {Name} but path has no ID!"),
            GetLastTargetNode(),
            GetLastPrevNode())
        : default;

    protected void LoadLastPath(SavedLastPath saved) =>
        SetLastPath(FindSavedPath(saved.ID, "the previous path"), saved.TargetNode, saved.PrevNode);

    protected SavedFollow SaveFollow()
    {
        // The player is recorded as a flag and not by ID, because GetFollowTarget looks up
        // whichever player is active when it is asked.
        int targetID = !followTargetIsPlayer && GetFollowTarget() is { } leader
            ? IDOf(leader, $"Want to save follow data for {Name} but {leader.Name} has no ID!")
            : 0;
        // A leader without an ID cannot be found again, so the whole order is dropped: the default
        // has Frequency 0, which makes LoadFollow stop following.
        return followTargetIsPlayer || targetID != 0
            ? new(
                targetID, followTargetIsPlayer, followFrequency, followDistance, followDistanceMax, followFaceWhenIdle,
                followRandomDirection)
            : default;
    }

    protected void LoadFollow(SavedFollow saved, bool acrossScenes = false)
    {
        // Not through FollowAssign: a follower may be loaded before there is an active player.
        Char? target = ConstantID.GetComponent<NPC>(saved.TargetID);
        // A flagged player passes even with a null target, since GetFollowTarget resolves it
        // later. A frequency or distance of 0 or less ends the following, the same limits that
        // FollowAssign sets.
        if ((saved.TargetIsPlayer || target is not null) && saved is { Frequency: > 0, Distance: > 0, DistanceMax: > 0 })
        {
            Follow(target, saved, acrossScenes);
        }
        else
        {
            StopFollowing();
        }
    }

    protected SavedHeadTurn SaveHeadTurn()
    {
        // Only a manual turn with an existing target is recorded; one towards a hotspot loads as
        // no turn at all.
        if (headFacing != HeadFacing.Manual || !headTurnTarget.Exists())
        {
            return default;
        }

        int id = IDOf(
            headTurnTarget,
            $"{OwnerInWarnings} head-turning target Transform, {headTurnTarget.Name}, " +
            "was not saved because it has no Constant ID");
        return new(true, id, headTurnTargetOffset.X, headTurnTargetOffset.Y, headTurnTargetOffset.Z);
    }

    protected void LoadHeadTurn(SavedHeadTurn saved)
    {
        if (saved.IsTurning && ConstantID.GetComponent(saved.TargetID) is { } target)
        {
            SetHeadTurnTarget(target.Transform, new Vector3(saved.X, saved.Y, saved.Z), isInstant: true);
        }
        else
        {
            ClearHeadTurnTarget(isInstant: true);
        }
    }

    protected SavedPose SavePose() =>
        new(LeftHandIKController.CreateSaveData(), RightHandIKController.CreateSaveData(), spriteDirectionData.SaveData());

    protected void LoadPose(SavedPose saved)
    {
        // Hand data is saved whether or not IK is enabled, but read back only when the engine has
        // it on; sprite directions load either way.
        if (GetAnimEngine() is { IKEnabled: true })
        {
            LeftHandIKController.LoadData(saved.LeftHand);
            RightHandIKController.LoadData(saved.RightHand);
        }

        spriteDirectionData.LoadData(saved.SpriteDirections);
    }

    /// <summary>
    /// Gives 0 both for a part without a ConstantID and for one whose number is 0, and warns in
    /// either case, because the record then cannot name that part.
    /// </summary>
    private int IDOf(Component part, string warningWhenMissing)
    {
        int id = part.Get<ConstantID>()?.constantID ?? 0;
        if (id == 0)
        {
            OVDebug.LogWarning(warningWhenMissing, SceneObject);
        }

        return id;
    }

    private Paths? FindSavedPath(int id, string role)
    {
        // An ID of 0 means that no path was saved, so finding nothing for it raises no warning.
        Paths? path = ConstantID.GetComponent<Paths>(id);

        // A player takes the paths of earlier scenes along in its record, so a missing one is no surprise.
        if (path is null && id != 0 && !IsPlayer)
        {
            OVDebug.LogWarning(
                $"Trying to assign {role} for NPC {Name}, but the path was not found - was it deleted?", SceneObject);
        }

        return path;
    }

    /// <summary>The names of the assets that actions can swap.</summary>
    protected readonly record struct SavedAssets(string WalkSound, string RunSound, string Portrait);

    /// <summary>A sprite's fixed direction and scale.</summary>
    protected readonly record struct SavedSpriteLocks(bool LockDirection, string Direction, bool LockScale, float Scale);

    /// <summary>The drawing order, and the map that it comes from.</summary>
    protected readonly record struct SavedSorting(bool IsLocked, int Order, string Layer, bool FollowsSceneMap, int CustomMapID);

    /// <summary>A walk in progress: along an authored path by its ID, or along a found one by its nodes.</summary>
    protected readonly record struct SavedPath(int ID, string Nodes, int TargetNode, int PrevNode, bool IsRunning, bool AffectY);

    /// <summary>Where an authored path was left.</summary>
    protected readonly record struct SavedLastPath(int ID, int TargetNode, int PrevNode);

    /// <summary>Who is followed, and how.</summary>
    protected readonly record struct SavedFollow(
        int TargetID, bool TargetIsPlayer, float Frequency, float Distance, float DistanceMax, bool FaceWhenIdle, bool IsRandom);

    /// <summary>A head turn that an action asked for, with its offset.</summary>
    protected readonly record struct SavedHeadTurn(bool IsTurning, int TargetID, float X, float Y, float Z);

    /// <summary>The texts of the hands' IK and of the sprite directions in use.</summary>
    protected readonly record struct SavedPose(string LeftHand, string RightHand, string SpriteDirections);
}
