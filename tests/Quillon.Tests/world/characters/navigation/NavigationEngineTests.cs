/*
 * Checks route finding and route following with four kinds of walkable area: the WalkMesh floor, a
 * mesh collider, a navigation agent and a 2D polygon. The shared obstacle is a square hole between
 * Home and Beyond, and AssertWalksRoundTheHole sends Zeni across and judges the trail she leaves.
 * The polygon tests begin with StartFlat and often ask FindWayTo for the points without walking.
 * The last tests follow authored paths and check the order of nodes and the commands attached to
 * them.
 */
using OV;

namespace Quillon.Tests;

public sealed class NavigationEngineTests : WalkingTest
{
    /// <summary>
    /// The same area as Floor, built as a plain mesh. Vertices 0 to 3 are the outer corners and 4
    /// to 7 the inner ones; two triangles for each side leave the middle open.
    /// </summary>
    private const string Ring = """
        { "name": "Ground", "layer": "Scenery", "position": [0, -0.51, 0], "components": [
          { "type": "BoxCollider", "size": [40, 1, 40] }] },
        { "name": "Floor", "components": [{ "type": "MeshCollider", "mesh": {
            "positions": [[-5, 0, -4], [-5, 0, 4], [5, 0, 4], [5, 0, -4], [-1, 0, -1], [-1, 0, 1], [1, 0, 1], [1, 0, -1]],
            "subMeshes": [[0, 1, 5, 0, 5, 4, 1, 2, 6, 1, 6, 5, 2, 3, 7, 2, 7, 6, 3, 0, 4, 3, 4, 7]] } },
          { "type": "NavigationMesh" }] }
        """;

    /// <summary>
    /// This scene lies in the XY plane, so Y takes the place of Z. Bix stands at the origin, right
    /// between Home and Beyond, but evasion is off until a test turns it on.
    /// </summary>
    private const string Flat = """
        { "name": "Floor", "components": [
          { "type": "PolygonCollider2D", "isTrigger": true, "paths": [[[-5, -4], [5, -4], [5, 4], [-5, 4]]] },
          { "type": "NavigationMesh", "characterEvasion": "None" }] },
        { "name": "Hole", "components": [{ "type": "PolygonCollider2D", "paths": [[[-1, -1], [1, -1], [1, 1], [-1, 1]]] }] },
        { "name": "Zeni", "tag": "Player", "position": [-3, 0, 0], "components": [
          { "type": "Player", "animationEngine": "AnimatorGraph" }] },
        { "name": "Bix", "components": [{ "type": "CircleCollider2D" }, { "type": "NPC", "animationEngine": "AnimatorGraph" }] }
        """;

    /// <summary>
    /// Opposite Home, so that the straight way leads through the middle of the hole.
    /// </summary>
    private static readonly Vector3 Beyond = new(3, 0, 0);

    private static NavigationMesh Area => Find<NavigationMesh>("Floor");

    [Theory]
    [InlineData(Floor, "")]
    [InlineData(Ring, """{ "type": "SceneSettings", "navigationMethod": "meshCollider", "navMesh": "/Floor" }""")]
    public void She_walks_round_the_hole_by_a_short_way(string floor, string settings)
    {
        Start($"{floor}, {Walker}", settings);
        Control(MovementMethod.None);
        AssertWalksRoundTheHole();
    }

    [Fact]
    public void An_agent_carries_her_round_the_hole()
    {
        // Here Zeni is an NPC and not a Player, which is why the shared check looks her up as
        // OV.Char.
        Start($$"""
            {{Floor}}, { "name": "Zeni", "position": [-3, 0, 0], "components": [
              { "type": "NPC", "animationEngine": "AnimatorGraph" }, { "type": "NavAgent" }, { "type": "NavAgentIntegration" }] }
            """);
        AssertWalksRoundTheHole();
    }

    [Fact]
    public void A_polygon_is_walked_round_a_hole_only_while_it_has_one()
    {
        StartFlat();
        Area.AddHole(Find<PolygonCollider2D>("Hole"));
        AssertWalksRoundTheHole();

        Area.RemoveHole(Find<PolygonCollider2D>("Hole"));
        // She is at Beyond after the walk. With the hole gone the way home is a single point,
        // where before it had to bend round the corners.
        Assert.Equal([Home], Zeni.FindWayTo(Home));
        // A target outside the polygon ends on its edge, at X 5 for a request of 9.
        AssertNear(new Vector3(5, 0, 0), Zeni.FindWayTo(new Vector3(9, 0, 0))[^1]);
    }

    [Fact]
    public void A_way_that_starts_on_a_cached_corner_still_goes_round()
    {
        StartFlat();
        Area.AddHole(Find<PolygonCollider2D>("Hole"));
        // Exactly on a corner of the hole. The straight line from here to the target would cut
        // through it, so the way has to pass the next corner at X 1, Y -1.
        Zeni.Teleport(new Vector3(-1, -1, 0));
        Assert.Equal([new Vector3(1, -1, 0), new Vector3(2, 0.5f, 0)], Zeni.FindWayTo(new Vector3(2, 0.5f, 0))[^2..]);
    }

    [Fact]
    public void A_standing_character_is_evaded()
    {
        StartFlat();
        Area.characterEvasion = CharacterEvasion.OnlyStationaryCharacters;
        // The way bends to half a metre beside the straight line, on either side, to get past Bix.
        Assert.Equal(0.5f, Zeni.FindWayTo(Beyond).Max(point => MathF.Abs(point.Y)), 0.01f);
    }

    [Fact]
    public void Being_sent_to_where_she_is_ends_the_walk()
    {
        Start($"{Floor}, {Walker}");
        Control(MovementMethod.None);
        Zeni.MoveToPoint(Beyond, usePathfinding: true);
        Run(0.5f);
        Vector3 here = Zeni.Transform.Position;
        // She is in mid-walk and is sent to the spot she occupies. TrailOf returns only when her
        // path is gone, so an order that was ignored would show as an end at Beyond.
        Zeni.MoveAlongPoints([here], run: false);
        AssertNear(here, TrailOf(Zeni)[^1], 0.3f);
    }

    /// <summary>
    /// Each digit is the index of a node reached. Loop goes from 2 to 0 again, while PingPong turns
    /// back through 1.
    /// </summary>
    [Theory]
    [InlineData("ForwardOnly", "012")]
    [InlineData("ReverseOnly", "210")]
    [InlineData("Loop", "01201")]
    [InlineData("PingPong", "01210")]
    public void An_authored_route_is_walked_in_the_order_of_its_type(string type, string order)
    {
        Start($$"""
            { "name": "Route", "components": [
              { "type": "Paths", "pathType": "{{type}}", "nodePause": 0.2, "nodes": [[0, 0, 0], [2, 0, 0], [2, 0, 2]] }] },
            { "name": "Bix", "position": [-1, 0, 0], "components": [{ "type": "NPC", "animationEngine": "AnimatorGraph" }] }
            """);
        string reached = "";
        EventManager.OnCharacterReachNode += (_, _, node) => reached += node;
        NPC bix = Find<NPC>("Bix");
        bix.SetPath(Find<Paths>("Route"));
        // Loop and PingPong do not end by themselves in this time, so five nodes are enough; the
        // other two types end when the path is cleared.
        RunUntil(() => reached.Length == 5 || bix.activePath is null);
        Assert.Equal(order, reached);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_node_command_hands_its_list_the_arriving_character_and_may_hold_it_there(bool pausesCharacter)
    {
        // The trail is static and may still hold notes from another test.
        ScriptTest.Note.Trail.Clear();
        // The note writes the label of parameter 0, which the node command fills with the arriving
        // character. The one-second pause after it keeps the list running.
        Start($$"""
            { "name": "Greet", "components": [{ "type": "Cutscene", "useParameters": true,
              "parameters": [{ "ID": 0, "parameterType": "SceneObject" }],
              "actions": [{ "type": "Note", "text": "[paramlabel:0]" }, { "type": "ActionPause", "timeToPause": 1 }] }] },
            { "name": "Route", "components": [{ "type": "Paths", "nodes": [[0, 0, 0], [2, 0, 0], [2, 0, 2]],
              "nodeCommands": [{},
                { "cutscene": "/Greet", "parameterID": 0, "pausesCharacter": {{(pausesCharacter ? "true" : "false")}} }] }] },
            { "name": "Bix", "position": [-1, 0, 0], "components": [{ "type": "NPC", "animationEngine": "AnimatorGraph" }] }
            """);
        NPC bix = Find<NPC>("Bix");
        bix.SetPath(Find<Paths>("Route"));
        RunUntil(() => ScriptTest.Note.Trail.Count > 0);
        // Shorter than the list's pause, so a held character is still at the node, while a free
        // one has walked on.
        Run(0.6f);

        Assert.Equal(["Bix"], ScriptTest.Note.Trail);
        Assert.Equal(pausesCharacter, Vector3.Distance(bix.Transform.Position, new Vector3(2, 0, 0)) < 0.2f);
    }

    /// <summary>
    /// The shortest way by two corners of the hole is about 6.47 metres: 2.24 to the first corner,
    /// 2 along the edge and 2.24 to Beyond. The range of 6 to 7 rejects both a detour and a short
    /// cut.
    /// </summary>
    private static void AssertWalksRoundTheHole()
    {
        OV.Char walker = Find<OV.Char>("Zeni");
        walker.MoveToPoint(Beyond, usePathfinding: true);
        List<Vector3> trail = TrailOf(walker);
        AssertNear(Beyond, trail[^1], 0.35f);
        // The hole's edge comes no nearer to the origin than 1 metre, so 0.8 leaves 20 centimetres
        // for cutting a corner.
        Assert.All(trail, point => Assert.True(point.Length() > 0.8f, $"{point} is in the hole."));
        Assert.InRange(trail.Zip(trail.Skip(1), Vector3.Distance).Sum(), 6, 7);
    }

    private void StartFlat()
    {
        // The overridden perspective goes with a scene laid out in two dimensions. The control
        // method is set after the start, because the start itself chooses one.
        Start(Flat, """
            { "type": "SceneSettings", "navigationMethod": "PolygonCollider", "navMesh": "/Floor",
              "overrideCameraPerspective": true }
            """);
        Control(MovementMethod.None);
    }
}
