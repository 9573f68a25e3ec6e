/*
 * Starts, resumes or stops a character's movement along an authored path. AssignValues settles the
 * character and the path; Run then gives the order on its first call and on later calls just
 * watches whether the path is still active. Skip brings about the result at once: a path with an
 * end puts the character there, and one without an end is merely begun. RefuseEndlessWait keeps a
 * list from waiting on a path that has no end, and Begin handles the teleport and the random start
 * for both Run and Skip.
 */
namespace OV;

/// <summary>What a character is told to do about authored paths.</summary>
public enum MovePathMethod
{
    MoveOnNewPath,
    StopMoving,
    ResumeLastSetPath,
}

/// <summary>Sends a character along an authored path, back onto its last one, or stops it.</summary>
public class ActionCharMove : ActionOnCharacter
{
    public MovePathMethod movePathMethod;
    public Char? charToMove;
    public int charToMoveID;
    public int charToMoveParameterID = -1;
    public Paths? movePath;
    public int movePathID;
    public int movePathParameterID = -1;
    public bool stopInstantly;

    /// <summary>Put the character at the path's start first.</summary>
    public bool doTeleport;

    /// <summary>Start a random path at any of its nodes.</summary>
    public bool startRandom;

    private Paths? runtimeMovePath;

    public override string Title => "Move along path";

    public override string Description => "Moves a character along a path, or stops it moving.";

    public static ActionCharMove CreateNew_NewPath(Char character, Paths path, bool teleportToStart = false) =>
        new() { charToMove = character, movePath = path, doTeleport = teleportToStart };

    public static ActionCharMove CreateNew_ResumeLastPath(Char character) =>
        new() { charToMove = character, movePathMethod = MovePathMethod.ResumeLastSetPath };

    public static ActionCharMove CreateNew_StopMoving(Char character, bool stopInstantly = false) =>
        new() { charToMove = character, movePathMethod = MovePathMethod.StopMoving, stopInstantly = stopInstantly };

    public override void AssignValues(List<ActionParameter>? parameters)
    {
        AssignCharacter(parameters, charToMoveParameterID, charToMoveID, charToMove);
        // Resuming and stopping leave this null, so a path left in the authored field has no
        // effect on them.
        runtimeMovePath = movePathMethod == MovePathMethod.MoveOnNewPath
            ? AssignFile(parameters, movePathParameterID, movePathID, movePath)
            : null;
    }

    public override float Run()
    {
        // A path on an object that is itself a character is refused here and in Skip.
        if (runtimeMovePath?.Get<Char>() is not null)
        {
            LogWarning("Can't follow a Path attached to a Character!");
            return Finish();
        }

        if (runtimeChar is not { } character)
        {
            return Finish();
        }

        // Later calls must leave here, or the path would be started afresh at every call. The wait
        // is over when the character's active path is any other than this one, whether it came to
        // its end or was replaced.
        if (isRunning)
        {
            return WaitWhile(character.activePath == runtimeMovePath);
        }

        StopFollowingUnlessPlayer(character);
        switch (movePathMethod)
        {
            case MovePathMethod.ResumeLastSetPath:
                character.ResumeLastPath();
                break;
            case MovePathMethod.StopMoving:
                Stop(character);
                break;
            // Without a path this case does not match, and the action finishes with nothing begun.
            case MovePathMethod.MoveOnNewPath when runtimeMovePath is { } path:
                // Has to come before WaitIfAsked, because it may clear willWait.
                RefuseEndlessWait(path);
                Begin(character, path, setsOff: true);
                return WaitIfAsked();
        }

        return Finish();
    }

    public override void Skip()
    {
        if (runtimeChar is not { } character || runtimeMovePath?.Get<Char>() is not null)
        {
            return;
        }

        character.EndPath(runtimeMovePath);
        StopFollowingUnlessPlayer(character);
        Paths? path = runtimeMovePath;
        // Which path was resumed is known only after ResumeLastPath, so activePath is read after
        // it. It may be null, and then nothing more is done.
        if (movePathMethod == MovePathMethod.ResumeLastSetPath)
        {
            character.ResumeLastPath();
            path = character.activePath;
        }

        if (path is not null && HasEnd(path))
        {
            ArriveAtEnd(character, path);
        }
        else if (path is not null)
        {
            // A player is not sent off on an endless path during a skip, though doTeleport still
            // places it; other characters start walking.
            Begin(character, path, setsOff: !character.IsPlayer);
        }
    }

    /// <summary>
    /// Of the path types, these two come to an end; the others count as endless both for waiting
    /// and for skipping.
    /// </summary>
    private static bool HasEnd(Paths path) => path.pathType is OV_PathType.ForwardOnly or OV_PathType.ReverseOnly;

    private static void ArriveAtEnd(Char character, Paths path)
    {
        // Or it would slide on from there, or walk back to a node that it had not reached yet.
        character.EndPath();
        character.Halt();

        // A reversed path ends where a forward one starts, at the position of the path's own
        // transform.
        bool isReversed = path.pathType == OV_PathType.ReverseOnly;
        character.Teleport(isReversed ? path.Transform.Position : path.Destination);
        if (path.nodes is { Count: > 1 } nodes)
        {
            // The character looks the way it would have been walking on arrival. With nodes n0,
            // n1, n2 that is from n1 to n2 going forward, and from n1 to n0 in reverse.
            FaceAlong(character, isReversed ? nodes[1] : nodes[^2], isReversed ? nodes[0] : nodes[^1]);
        }
    }

    private static void PutAtStart(Char character, Paths path)
    {
        // The mirror image of ArriveAtEnd: a reversed walk starts at Destination. With nodes n0,
        // n1, n2 the character looks from n0 to n1 going forward, and from n2 to n1 in reverse.
        bool isReversed = path.pathType == OV_PathType.ReverseOnly;
        character.Teleport(isReversed ? path.Destination : path.Transform.Position);
        if (path.nodes.Count >= (isReversed ? 3 : 2))
        {
            FaceAlong(character, isReversed ? path.nodes[^1] : path.nodes[0], isReversed ? path.nodes[^2] : path.nodes[1]);
        }
    }

    private void Stop(Char character)
    {
        character.EndPath();
        // The walk to a hotspot is kept by playerInteraction, not by the character, so it is
        // called off there too, and just for the active player.
        if (character is Player player && player.IsActivePlayer() && player.IsMovingToHotspot())
        {
            KickStarter.playerInteraction.StopMovingToHotspot();
        }

        if (stopInstantly)
        {
            character.Halt();
        }
    }

    private void RefuseEndlessWait(Paths path)
    {
        // willWait stays false afterwards, so the warning is not repeated on later runs of this
        // action.
        if (willWait && !HasEnd(path))
        {
            willWait = false;
            LogWarning("Cannot pause while character moves along a linear path, as this will create an indefinite cutscene.");
        }
    }

    private void Begin(Char character, Paths path, bool setsOff)
    {
        // Drawn once and used twice, so that a teleported character sets off from the very node it
        // was put on. Null means an ordinary start: startRandom is off, the path is of another
        // type, or it has fewer than two nodes.
        int? randomNode = startRandom && path is { pathType: OV_PathType.IsRandom, nodes.Count: > 1 }
            ? Rng.Range(0, path.nodes.Count)
            : null;
        if (doTeleport && randomNode is { } landing)
        {
            character.Teleport(path.nodes[landing]);
        }
        else if (doTeleport)
        {
            PutAtStart(character, path);
        }

        if (setsOff && randomNode is { } first)
        {
            character.SetPath(path, first, 0);
        }
        else if (setsOff)
        {
            character.SetPath(path);
        }
    }
}
