/*
 * Copies a character to and from an NPCData record, using a Save and Load pair for each group of
 * fields. The groups are matched by position alone, so neighbours of one type, such as targetNode
 * and prevNode, can be swapped without a compile error. LoadData first resets the body state and
 * ends the walk, then restores following before the path.
 */
namespace OV;

public partial class NPC
{
    /// <summary>Fills in the character's part of a record; the position and the scale are the caller's.</summary>
    public NPCData SaveData(NPCData data)
    {
        Vector3 angles = TransformRotation.Euler;
        (data.RotX, data.RotY, data.RotZ) = (angles.X, angles.Y, angles.Z);
        data.inCustomCharState = IsInRestorableCustomState();
        // The engine may hand back another record, so its result is kept, and the caller must use
        // the one returned. Fields assigned below win over anything the engine wrote to them.
        data = GetAnimEngine()?.SaveNPCData(data, this) ?? data;

        (data.walkSound, data.runSound, data.portraitGraphic) = SaveAssets();
        (data.speechLabel, data.displayLineID) = (GetName(), displayLineID);
        (data.walkSpeed, data.runSpeed) = (walkSpeedScale, runSpeedScale);
        (data.lockDirection, data.spriteDirection, data.lockScale, data.spriteScale) = SaveSpriteLocks();
        (data.lockSorting, data.sortingOrder, data.sortingLayer, data.followSortingMap, data.customSortingMapID) = SaveSorting();
        (data.pathID, data.pathData, data.targetNode, data.prevNode, data.isRunning, data.pathAffectY) = SavePath();
        (data.lastPathID, data.lastTargetNode, data.lastPrevNode) = SaveLastPath();
        (data.followTargetID, data.followTargetIsPlayer, data.followFrequency, data.followDistance, data.followDistanceMax,
            data.followFaceWhenIdle, data.followRandomDirection) = SaveFollow();
        (data.isHeadTurning, data.headTargetID, data.headTargetX, data.headTargetY, data.headTargetZ) = SaveHeadTurn();
        (data.leftHandIKState, data.rightHandIKState, data.spriteDirectionData) = SavePose();
        return data;
    }

    public void LoadData(NPCData data)
    {
        // A walk is not restored as Move: the character loads as Idle, and TakeUpPath sets it
        // moving in a later update, once LoadPath has given it a path.
        charState = data.inCustomCharState ? CharState.Custom : CharState.Idle;
        EndPath();
        GetAnimEngine()?.LoadNPCData(data, this);

        LoadAssets(new(data.walkSound, data.runSound, data.portraitGraphic));
        LoadName(data.speechLabel, data.displayLineID);
        (walkSpeedScale, runSpeedScale) = (data.walkSpeed, data.runSpeed);
        LoadSpriteLocks(new(data.lockDirection, data.spriteDirection, data.lockScale, data.spriteScale));
        LoadSorting(new(data.lockSorting, data.sortingOrder, data.sortingLayer, data.followSortingMap, data.customSortingMapID));
        // Has to come before LoadPath: with no one to follow it calls StopFollowing, which ends
        // the current path if there was a leader, and so would cut off a walk just restored.
        LoadFollow(new(
            data.followTargetID, data.followTargetIsPlayer, data.followFrequency, data.followDistance, data.followDistanceMax,
            data.followFaceWhenIdle, data.followRandomDirection));
        LoadPath(new(data.pathID, data.pathData, data.targetNode, data.prevNode, data.isRunning, data.pathAffectY));
        LoadLastPath(new(data.lastPathID, data.lastTargetNode, data.lastPrevNode));
        LoadHeadTurn(new(data.isHeadTurning, data.headTargetID, data.headTargetX, data.headTargetY, data.headTargetZ));
        LoadPose(new(data.leftHandIKState, data.rightHandIKState, data.spriteDirectionData));
    }
}
