/*
 * Turns an object's position, rotation, scale and, if asked, its parent into a TransformData
 * record, and applies such a record again. LevelStorage calls SaveTransformData when it stores a
 * scene and LoadTransformData when it restores one, on the existing object or on a fresh copy. A
 * parent is recorded by its constant ID, or as a character's hand if the object hangs directly
 * from a hand bone; SaveParent writes these fields and SavedParent must read them in the same way.
 */
namespace OV;

/// <summary>Saves where its object is and, if asked, what it hangs from and whether it exists at all.</summary>
public class RememberTransform : ConstantID
{
    /// <summary>
    /// Also required for an object to count as held, see IsHeldBy.
    /// </summary>
    public bool saveParent;

    /// <summary>
    /// The object is removed from a scene that was saved without it, and made again in one that was saved with it.
    /// </summary>
    public bool saveScenePresence;

    /// <summary>The ID of the template that the object is a copy of. With it, every copy gets an ID of its own.</summary>
    public int linkedTemplateID;

    /// <summary>
    /// Selects the space of position and rotation; scale is local in each case. A value other than
    /// Global or Local records zeros, and loading then applies only the scale.
    /// </summary>
    public GlobalLocal transformSpace;
    public string contentKey = "";

    /// <summary>
    /// A record is still written when this is set, but it carries the flag: loading then neither
    /// places nor recreates the object, and removes it if saveScenePresence is set.
    /// </summary>
    private bool savePrevented;

    public bool SavePrevented
    {
        get => savePrevented;
        set => savePrevented = value;
    }

    /// <summary>For whoever has just made the object from its template.</summary>
    public void OnSpawn()
    {
        if (linkedTemplateID != 0)
        {
            // Without an ID of its own, each copy would answer to the records of the others.
            AssignID(InstanceId);
            OVDebug.Log($"Spawned new instance of {Name}, given new ID: {constantID}", this);
        }
    }

    public TransformData SaveTransformData()
    {
        var data = new TransformData
        {
            objectID = constantID,
            savePrevented = savePrevented,
            bringBack = saveScenePresence,
            contentKey = saveScenePresence ? contentKey : "",
            linkedTemplateID = saveScenePresence ? linkedTemplateID : 0,
        };
        (Vector3 position, Vector3 euler) = transformSpace switch
        {
            GlobalLocal.Global => (Transform.Position, Get<Char>()?.TransformRotation.Euler ?? Transform.Euler),
            GlobalLocal.Local => (Transform.LocalPosition, Transform.LocalEuler),
            _ => (Vector3.Zero, Vector3.Zero),
        };
        (data.LocX, data.LocY, data.LocZ) = position;
        (data.RotX, data.RotY, data.RotZ) = euler;
        (data.ScaleX, data.ScaleY, data.ScaleZ) = Transform.LocalScale;
        // Without a parent, the record keeps parentID 0, which LoadParent takes as an order to
        // detach.
        if (saveParent && Transform.Parent is { } parent)
        {
            SaveParent(data, parent);
        }

        return data;
    }

    public void LoadTransformData(TransformData? data)
    {
        // The record's flag replaces the object's own; with no record, the present flag stays. In
        // both cases a set flag stops the load before anything is moved.
        savePrevented = data?.savePrevented ?? savePrevented;
        if (data is null || savePrevented)
        {
            return;
        }

        // The parent comes first because local position, rotation and scale are relative to it.
        LoadParent(data);
        (Vector3 position, Vector3 euler) = (new(data.LocX, data.LocY, data.LocZ), new(data.RotX, data.RotY, data.RotZ));
        if (transformSpace == GlobalLocal.Global)
        {
            (Transform.Position, Transform.Euler) = (position, euler);
        }
        else if (transformSpace == GlobalLocal.Local)
        {
            (Transform.LocalPosition, Transform.LocalEuler) = (position, euler);
        }

        Transform.LocalScale = new(data.ScaleX, data.ScaleY, data.ScaleZ);
    }

    /// <summary>
    /// Changes every ConstantID on the object, since its savers are matched by one shared ID.
    /// </summary>
    internal void AssignID(int id)
    {
        foreach (ConstantID holder in GetAll<ConstantID>())
        {
            holder.constantID = id;
        }
    }

    /// <summary>
    /// Only a direct child of the hand bone counts; something attached further down is saved with
    /// an ordinary parent.
    /// </summary>
    internal bool IsHeldBy(Char character) =>
        saveParent && Transform.Parent is { } parent && (parent == character.leftHandBone || parent == character.rightHandBone);

    private static Char? CharacterAbove(Transform parent)
    {
        // Starts above the direct parent, since a holder is sought above its hand bone. A
        // character that is not a player and has no ID could not be found again, so the search
        // climbs past it.
        for (Transform? ancestor = parent.Parent; ancestor is not null; ancestor = ancestor.Parent)
        {
            if (ancestor.Get<Char>() is { } character
                && (character is Player || Serializer.GetConstantID(character.SceneObject, false) != 0))
            {
                return character;
            }
        }

        return null;
    }

    private static Transform? SavedParent(TransformData data)
    {
        Transform? HandOf(Char? holder) => (data.heldHand == Hand.Left ? holder?.leftHandBone : holder?.rightHandBone).OrNull();

        if (data.parentIsPlayer)
        {
            // A negative ID means whoever is the active player at loading: -1 gives
            // KickStarter.player, while 2 gives the scene instance of player 2.
            return HandOf(data.parentPlayerID < 0
                ? KickStarter.player
                : KickStarter.settingsManager.GetPlayerPrefab(data.parentPlayerID)?.GetSceneInstance(false));
        }

        ConstantID? parent = GetComponent(data.parentID);
        // For an NPC the ID names the character, not the bone, so the hand is taken from it.
        return data.parentIsNPC ? HandOf(parent?.Get<NPC>()) : parent?.Transform;
    }

    private void SaveParent(TransformData data, Transform parent)
    {
        if (CharacterAbove(parent) is not { } holder || !IsHeldBy(holder))
        {
            // A parent without an ID leaves 0, which reads as no parent on loading, hence the
            // warning.
            data.parentID = Serializer.GetConstantID(parent.SceneObject, false);
            if (data.parentID == 0)
            {
                OVDebug.LogWarning($"Could not save {Name}'s parent since it has no Constant ID", this);
            }

            return;
        }

        data.heldHand = parent == holder.leftHandBone ? Hand.Left : Hand.Right;
        if (holder is Player player)
        {
            // Only with switching allowed can the holder be someone other than the active player;
            // otherwise -1 is recorded.
            bool isInactive =
                KickStarter.settingsManager.playerSwitching == PlayerSwitching.Allow && player != KickStarter.player;
            (data.parentIsPlayer, data.parentPlayerID) = (true, isInactive ? player.ID : -1);
        }
        else
        {
            (data.parentIsNPC, data.parentID) = (true, Serializer.GetConstantID(holder.SceneObject));
        }
    }

    private void LoadParent(TransformData data)
    {
        // Hanging an object from itself or from its own descendant would close a loop in the
        // hierarchy.
        if (SavedParent(data) is { } parent && parent != Transform && !parent.IsChildOf(Transform))
        {
            Transform.SetParent(parent);
        }
        else if (saveParent && data is { parentIsPlayer: false, parentID: 0 })
        {
            Transform.SetParent(null);
        }
    }
}
