/*
 * Checks the actions that walk, turn, teleport and lock characters, using a player, an NPC, a
 * marker and a path from Cast. The timed tests load a list and run it through the RoomActionTest
 * helpers, and the others hand a single action to Perform. Results are read from the characters'
 * transforms, paths and lock flags, which live in the scene and carry over from one step of a test
 * to the next.
 */
using OV;

namespace Quillon.Tests;

public sealed class CharacterActionTests : RoomActionTest
{
    /// <summary>
    /// Spot lies straight ahead of the origin but is turned by 90 degrees, so a yaw of 90 there
    /// shows that its rotation was copied and not just that the character walked to it. Lane's last
    /// leg runs from [0, 0, 4] to [4, 0, 4], along X, so a walk or teleport to its end also faces
    /// 90.
    /// </summary>
    private const string Cast = """
        { "name": "Zeni", "tag": "Player", "components": [{ "type": "Player", "animationEngine": "AnimatorGraph" }] },
        { "name": "Bix", "position": [2, 0, 0], "components": [{ "type": "NPC", "animationEngine": "AnimatorGraph" }] },
        { "name": "Spot", "position": [0, 0, 4], "rotation": [0, 90, 0], "components": [{ "type": "Marker" }] },
        { "name": "Lane", "position": [0, 0, 1], "components": [
          { "type": "Paths", "pathType": "ForwardOnly", "nodes": [[0, 0, 1], [0, 0, 4], [4, 0, 4]] }] }
        """;

    private static Player Zeni => Find<Player>("Zeni");

    private static NPC Bix => Find<NPC>("Bix");

    [Theory]
    [InlineData(""" "ActionCharPathFind", "marker": "/Spot", "pathFind": false, "faceAfter": true """, 0, 4, 90)]
    [InlineData(""" "ActionCharMove", "movePath": "/Lane", "doTeleport": true """, 4, 4, 90)]
    [InlineData(""" "ActionCharFace", "faceObject": "/Bix" """, 0, 0, 90)]
    [InlineData(""" "ActionCharFace", "faceObject": "/Spot", "copyRotation": true """, 0, 0, 90)]
    [InlineData(""" "ActionCharFaceDirection", "direction": "Left", "isInstant": true """, 0, 0, -90)]
    [InlineData(""" "ActionTeleport", "teleporter": "/Spot", "copyRotation": true """, 0, 4, 90)]
    public void A_move_ends_in_the_same_pose_whether_watched_or_skipped(string action, float x, float z, float yaw)
    {
        // The pauses leave time before and after the move, so that the skips below can meet the
        // list at different stages.
        StartWithList($$"""
            { "type": "ActionPause", "timeToPause": 0.1 }, { "type": {{action}}, "isPlayer": true, "willWait": true },
            { "type": "ActionPause", "timeToPause": 0.5 }
            """, Cast);
        // -1 is the watched pass; the others skip after that many frames. The passes share one
        // scene, so pose and direction are reset each time, or a pass could succeed on the pose
        // left by the one before.
        foreach (int skipFrame in new[] { -1, 2, 12, 30 })
        {
            Zeni.Teleport(Vector3.Zero);
            Zeni.SetLookDirection(Vector3.Forward, true);
            TheList.Interact();
            if (skipFrame > 0)
            {
                Step(skipFrame);
                KickStarter.actionListManager.EndCutscene();
                Step(3);
                Assert.False(ListIsRunning);
            }

            // Only the watched pass can still be running here. The half second after it would show
            // a character that moves on once its list is over.
            RunUntil(() => !ListIsRunning);
            Run(0.5f);
            AssertNear(new Vector3(x, 0, z), Zeni.Transform.Position, 0.4f);
            Assert.Equal(yaw, Vector3.SignedAngle(Vector3.Forward, Zeni.TransformForward, Vector3.Up), 8f);
        }
    }

    /// <summary>
    /// The marker is at z = 4. A teleport must land on it within 0.01, while a stopped walk must
    /// have set off (0.1) and still be well short of it (2.5).
    /// </summary>
    [Theory]
    [InlineData("TeleportToDestination", 3.99f, 4.01f)]
    [InlineData("StopMoving", 0.1f, 2.5f)]
    public void A_walk_is_cut_short_at_its_time_limit(string outcome, float least, float most)
    {
        StartWithList($$"""
            { "type": "ActionCharPathFind", "isPlayer": true, "marker": "/Spot", "pathFind": false, "willWait": true,
              "doTimeLimit": true, "maxTime": 0.5, "onReachTimeLimit": "{{outcome}}" }
            """, Cast);
        Assert.Equal(0.5f, TimeList(), 0.1f);
        // A walk that had not really been stopped would go on during this second and leave the
        // range.
        Run(1);
        Assert.InRange(Zeni.Transform.Position.Z, least, most);
    }

    [Fact]
    public void An_endless_path_is_not_waited_for_and_can_be_left_and_resumed()
    {
        StartWithList("""{ "type": "ActionCharMove", "charToMove": "/Bix", "movePath": "/Lane", "willWait": true }""", Cast);
        Paths lane = Find<Paths>("Lane");
        // Changed before TimeList runs the list: a looping path has no end to wait for, so the
        // list must finish at once despite willWait, with a warning.
        lane.pathType = OV_PathType.Loop;
        Assert.InRange(TimeList(), 0, 0.1f);
        AssertWarned("indefinite cutscene");
        Run(1);
        Perform(ActionCharMove.CreateNew_StopMoving(Bix, stopInstantly: true));
        Vector3 stoppedAt = Bix.Transform.Position;
        Run(0.5f);
        // Half a second on, the same position proves that the stop was instant and lasting.
        AssertNear(stoppedAt, Bix.Transform.Position);
        Perform(ActionCharMove.CreateNew_ResumeLastPath(Bix));
        Assert.Same(lane, Bix.activePath);
    }

    [Fact]
    public void Under_pointer_movement_the_up_lock_stands_for_all_four_and_ends_a_walk()
    {
        Start(Cast);
        Settings.movementMethod = MovementMethod.PointAndClick;
        Zeni.MoveToPoint(new Vector3(0, 0, 9));
        // The left lock contradicts the up lock on purpose. Left must still end up locked, and the
        // null activePath shows that the walk begun above was dropped.
        Perform(new ActionPlayerLock { doUpLock = LockType.Enabled, doLeftLock = LockType.Disabled });
        Assert.True(Zeni is { downMovementLocked: true, leftMovementLocked: true, rightMovementLocked: true, activePath: null });
    }

    [Fact]
    public void A_single_movement_lock_stays_on_all_four_directions_when_the_method_changes()
    {
        Start(Cast);
        Settings.movementMethod = MovementMethod.PointAndClick;
        var constrain = new ActionPlayerLock { doUpLock = LockType.Enabled, doLeftLock = LockType.Disabled };
        Perform(constrain);
        Settings.movementMethod = MovementMethod.Direct;
        // Clears the flags so that the locks can only come from the second run of the same action
        // instance. All four must return under Direct, left included, although doLeftLock was
        // given as Disabled.
        Zeni.upMovementLocked = Zeni.downMovementLocked = Zeni.leftMovementLocked = Zeni.rightMovementLocked = false;
        Perform(constrain);
        Assert.True(Zeni.AllDirectionsLocked());
    }

    [Fact]
    public void A_teleport_can_be_relative_to_the_camera_and_needs_no_marker()
    {
        Start(Cast);
        Transform camera = Find<Camera>("MainCamera").Transform;
        Perform(new ActionTeleport
        {
            obToMove = Bix.SceneObject,
            copyRotation = true,
            positionRelativeTo = PositionRelativeTo.RelativeToActiveCamera,
        });
        // With no marker and no offset given, the NPC lands 2 units to the camera's right, and
        // copyRotation must cope with having nothing to copy from.
        AssertNear(camera.Position + (2 * camera.Right), Bix.Transform.Position);
    }
}
