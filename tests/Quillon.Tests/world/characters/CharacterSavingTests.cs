/*
 * Checks that characters can be saved and loaded in the middle of what they are doing. Every test
 * follows the same order: put a character into a state, take a record with SaveData, change or
 * cancel that state, then call LoadData and compare. The cancelling step matters, because without
 * it a load that did nothing would pass as well. The scene comes from the constructor and holds
 * the player Zeni, the NPC Bix and the path Lane.
 */
using OV;

namespace Quillon.Tests;

public sealed class CharacterSavingTests : WalkingTest
{
    private const string Others = """
        { "name": "Bix", "position": [4, 0, -3], "components": [
          { "type": "NPC", "animationEngine": "AnimatorGraph", "acceleration": 12, "turnSpeed": 12 }] },
        { "name": "Lane", "position": [-3, 0, -3], "components": [{ "type": "ConstantID", "constantID": 71 },
          { "type": "Paths", "nodes": [[-3, 0, -3], [0, 0, -3], [3, 0, -3]] }] }
        """;

    public CharacterSavingTests() => Start($"{Floor}, {Walker}, {Others}");

    private static NPC Bix => Find<NPC>("Bix");

    private static Paths Lane => Find<Paths>("Lane");

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_character_saved_on_its_way_walks_on_after_a_load(bool onFixedPath)
    {
        if (onFixedPath)
        {
            Bix.SetPath(Lane, targetNode: 1, prevNode: 0);
        }
        else
        {
            // The middle point equals Lane's node 1, so both cases share the same expectations
            // further down.
            Bix.MoveAlongPoints([new(0, 0, -3), Lane.Destination], run: false);
        }

        Run(0.3f);
        NPCData record = Bix.SaveData(new NPCData());
        // Ends the walk for good, so that any later movement can come only from the record.
        Bix.EndPath();
        Run(1);

        Bix.LoadData(record);
        List<Vector3> trail = TrailOf(Bix);
        // Bix starts at X 4. A minimum below 0.5 shows that he still went by the middle point at X
        // 0, and one above -1 that he did not go on to Lane's first node at X -3.
        Assert.InRange(trail.Min(point => point.X), -1, 0.5f);
        AssertNear(Lane.Destination, trail[^1], 0.5f);
    }

    [Fact]
    public void A_load_brings_back_name_gaze_and_leader_and_an_earlier_record_takes_them_away()
    {
        // Taken before anything is set, so loading it later has to clear the name, the gaze and
        // the leader.
        NPCData plain = Bix.SaveData(new NPCData());
        Bix.SetName("Old Bix", 4);
        Bix.SetHeadTurnTarget(Lane.Transform, Vector3.Up, isInstant: true);
        // No leader is passed; targetIsPlayer makes Zeni the one he follows, as the last load
        // confirms.
        Bix.FollowAssign(null, targetIsPlayer: true, frequency: 1, distance: 2, distanceMax: 9);
        NPCData busy = Bix.SaveData(new NPCData());

        Bix.LoadData(plain);
        Assert.Equal(("Bix", Vector3.Zero, null), (Bix.GetName(), Bix.GetHeadTurnTarget(), Bix.GetFollowTarget()));

        Bix.LoadData(busy);
        Assert.Equal("Old Bix", Bix.GetName());
        Assert.Same(Zeni, Bix.GetFollowTarget());
        AssertNear(Lane.Transform.Position + Vector3.Up, Bix.GetHeadTurnTarget(), 0.001f);
    }

    [Fact]
    public void A_player_locked_to_a_path_is_loaded_where_she_stood_on_it()
    {
        Control(MovementMethod.Direct);
        Zeni.SetLockedPath(Lane, canReverse: true, startingNode: 1);
        Zeni.ReverseDirectPathDirection();
        Zeni.Teleport(new Vector3(-1.5f, 0, -3));
        Zeni.SetRotation(270);
        (Zeni.leftMovementLocked, Zeni.runningLocked) = (true, PlayerMoveLock.AlwaysWalk);
        // Read after the reversal and the teleport, since the load must bring back the node she
        // was heading for at the time of saving.
        int node = Zeni.GetTargetNode();
        PlayerData record = Zeni.SaveData(new PlayerData());

        // Everything the record covers is now set to something else, including the type of Lane
        // itself, which the reversal had changed.
        Zeni.EndPath();
        Zeni.Teleport(Home);
        Zeni.SetRotation(0);
        (Zeni.leftMovementLocked, Zeni.runningLocked, Lane.pathType) = (false, PlayerMoveLock.Free, OV_PathType.ForwardOnly);

        Zeni.LoadData(record);
        Assert.True(Zeni.IsLockedToPath());
        Assert.Equal((OV_PathType.ReverseOnly, node), (Lane.pathType, Zeni.GetTargetNode()));
        Assert.Equal((true, PlayerMoveLock.AlwaysWalk), (Zeni.leftMovementLocked, Zeni.runningLocked));
        AssertNear(new Vector3(-1.5f, 0, -3), Zeni.Transform.Position, 0.01f);
        // A rotation of 270 degrees about the vertical axis faces negative X.
        AssertNear(-Vector3.Right, Zeni.TransformForward, 0.01f);
    }
}
