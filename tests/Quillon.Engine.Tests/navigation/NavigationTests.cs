/*
 * Checks path finding, rays, nearest points and walking agents on walk meshes. Random rooms are
 * compared with an independent search built from Obstacle, Cuts and ShortestLength, which knows
 * nothing of the mesh. The other tests mostly use one small room, written as a scene by LoadRoom,
 * whose distances can be worked out by hand. FindPath writes its corners into the shared path
 * list, so a test must read the list before it searches again.
 */
namespace Quillon.Engine.Tests;

public sealed class NavigationTests : EngineTest
{
    /// <summary>
    /// The hole is a wall from x = 4 to 6 that reaches past the floor's edge at z = 0 and ends at z
    /// = 6, so the only way round is beyond z = 6. The step touches the floor at x = 10 but lies
    /// 0.2 higher, and its two triangles are wound in opposite directions. The gallery hangs 3
    /// above the floor.
    /// </summary>
    private const string Room = """
        { "type": "Scene", "objects": [
          { "name": "Floor", "components": [
            { "type": "WalkMesh", "outline": [[0, 0], [10, 0], [10, 10], [0, 10]],
              "holes": [[[4, -1], [6, -1], [6, 6], [4, 6]]] },
            { "type": "MeshCollider" }] },
          { "name": "Step", "position": [10, 0.2, 2], "components": [
            { "type": "WalkMesh", "vertices": [[0, 0, 0], [2, 0, 0], [2, 0, 2], [0, 0, 2]], "triangles": [0, 1, 2, 0, 3, 2] }] },
          { "name": "Gallery", "position": [0, 3, 0], "components": [
            { "type": "WalkMesh", "outline": [[0, 0], [3, 0], [3, 3]] }] }] }
        """;

    private readonly List<Vector3> path = [];

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Paths_are_as_short_as_a_search_through_all_obstacle_corners_finds(bool isAlongAxes)
    {
        // The fixed seed gives the same rooms and trips on each run, so a failure can be repeated.
        var random = new Random(3);
        Vector2 Anywhere() => new Vector2(random.NextSingle(), random.NextSingle()) * 20;
        for (int room = 0; room < 15; room++)
        {
            // Obstacles may overlap, stick out of the ground or cover a trip's start or goal. The
            // rounded centres of the aligned kind make many edges fall on common lines.
            Vector2[][] holes = [.. Enumerable.Range(0, 9).Select(_ => isAlongAxes
                ? Obstacle(Vector2.Round(Anywhere()), new Vector2(random.Next(1, 4) + 0.25f, 0), 0.75f)
                : Obstacle(Anywhere(), (Anywhere() - Anywhere()).Normalized * 3, 0.7f))];
            WalkMesh mesh = new SceneObject(
                ).Add<WalkMesh>(added => (added.Outline, added.Holes) = (Obstacle(new(10), new(10, 0), 10), holes));
            for (int trip = 0; trip < 20; trip++)
            {
                (Vector2 start, Vector2 goal) = (Anywhere(), Anywhere());
                // An infinite length means that no way exists. FindPath must then return false and
                // leave no length in the list, even though the last trip may have filled it.
                float shortest = ShortestLength(start, goal, holes);

                Assert.Equal(
                    float.IsFinite(shortest), Navigation.FindPath(new(start.X, 0, start.Y), new(goal.X, 0, goal.Y), path));
                Assert.Equal(float.IsFinite(shortest) ? shortest : 0, path.Zip(path.Skip(1), Vector3.Distance).Sum(), 0.01f);
            }

            // Without this the ground of earlier rooms would remain and offer ways through the
            // next room's obstacles.
            mesh.Enabled = false;
        }
    }

    [Fact]
    public void Pieces_written_by_hand_join_up_a_step_but_not_between_floors()
    {
        LoadRoom();

        Assert.True(Navigation.FindPath(new(2, 0.1f, 1), new(11, 0, 3), path));
        // Both ends are set down on the ground: the start drops from 0.1 to 0, and the goal rises
        // from 0 to the step's 0.2. Between them lie only the two corners of the wall.
        Assert.Equal([new(2, 0, 1), new(4, 0, 6), new(6, 0, 6), new(11, 0.2f, 3)], path);
        Assert.False(Navigation.FindPath(new(2, 0, 1), new(2, 3, 1), path));
        // The goal (5, 0, 1) is inside the wall.
        Assert.False(Navigation.FindPath(new(2, 0, 1), new(5, 0, 1), path));
        Assert.True(Physics.Raycast(new(1, 1, 9), Vector3.Down, out _));

        // The step now lies at 1.2, too high to join the floor. The goal is raised to the same
        // height, so the search fails for want of a way and not for want of ground.
        Scenes.FindByName("Step")?.Transform.Position += Vector3.Up;
        Assert.False(Navigation.FindPath(new(2, 0, 1), new(11, 1.2f, 3), path));
    }

    [Fact]
    public void Rays_and_nearest_points_end_on_the_ground()
    {
        LoadRoom();

        // Raycast returns true when something stops the ray. Running exactly along the wall's end
        // at z = 6 doesn't count as being stopped.
        Assert.False(Navigation.Raycast(new(0, 0, 6), new(10, 0, 6), out _));
        Assert.True(Navigation.Raycast(new(1, 0, 1), new(9, 0, 1), out Vector3 stop));
        AssertNear(new(4, 0, 1), stop);
        // From x = 4.5 the closest ground is the wall's side at x = 4, a distance of 0.5, which
        // lies outside a reach of 0.4 and within one of 0.6.
        Assert.False(Navigation.FindNearest(new(4.5f, 0, 2), 0.4f, out _));
        Assert.True(Navigation.FindNearest(new(4.5f, 0, 2), 0.6f, out Vector3 nearest));
        AssertNear(new(4, 0, 2), nearest);
        // Points returned on the very edge of the mesh must still serve as the ends of a path.
        Assert.True(Navigation.FindPath(stop, nearest, path));
    }

    [Fact]
    public void An_agent_walks_round_the_wall_at_its_speed_and_stops_short()
    {
        LoadRoom();
        NavAgent agent = new SceneObject().Add<NavAgent>(added => (added.Speed, added.StoppingDistance) = (2, 1));
        // This spot is inside the wall and above the floor, so the agent is set down on the
        // nearest ground, at (4, 0, 2).
        agent.Warp(new(4.2f, 1, 2));
        agent.Goal = new(6, 0, 2);

        // At speed 2 the agent covers 5 in this time: 4 up to the corner (4, 0, 6) and 1 along the
        // wall's end. The whole way is 4 + 2 + 4 = 10, and stopping 1 short leaves it at z = 3.
        Run(2.5f);
        AssertNear(new(5, 0, 6), agent.Transform.Position, 0.04f);
        Run(5);
        AssertNear(new(6, 0, 3), agent.Transform.Position);
        Assert.True(agent.IsOnMesh);
    }

    [Fact]
    public void Bad_meshes_and_numbers_warn()
    {
        // The triangles use one point three times, a vertex that is not a number, and index 5
        // where only two vertices exist. None of this may throw or yield ground.
        new SceneObject(
            ).Add<WalkMesh>(mesh => (mesh.Vertices, mesh.Triangles) = ([default, new(float.NaN)], [0, 0, 0, 0, 1, 1, 0, 1, 5]));

        Assert.False(Navigation.FindPath(Vector3.Zero, Vector3.One, path));
        Assert.False(Navigation.FindNearest(new(float.NaN), 1, out _));
        Assert.Equal(3, Warnings.Count);
    }

    /// <summary>
    /// Gives the corners anticlockwise, with along as half the length. Centre (10, 10), along (10,
    /// 0) and half width 10 make the square from 0 to 20 that serves as the ground. Cuts relies on
    /// this order.
    /// </summary>
    private static Vector2[] Obstacle(Vector2 center, Vector2 along, float halfWidth)
    {
        Vector2 across = new Vector2(-along.Y, along.X).Normalized * halfWidth;
        return [center - along - across, center + along - across, center + along + across, center - along + across];
    }

    private static bool Cuts(Vector2[] obstacle, Vector2 from, Vector2 to)
    {
        (float entry, float exit) = (0, 1);
        // Each edge clips the stretch of the line that lies inside. With a = -1 and b = 3 the line
        // enters at -1 / (-1 - 3) = 0.25. If both ends are outside one edge, (2, -1) leaves a
        // stretch that no later edge can make valid again.
        for (int i = 0; i < 4; i++)
        {
            // The cross products are distances from the edge, positive inside. Taking off 1e-4
            // lets a line touch a corner or run along a side without being cut, as shortest paths
            // do.
            Vector2 edge = (obstacle[(i + 1) % 4] - obstacle[i]).Normalized;
            (float a, float b) = (Vector2.Cross(edge, from - obstacle[i]) - 1e-4f, Vector2.Cross(edge, to - obstacle[i]) - 1e-4f);
            (entry, exit) = a < 0 && b < 0
                ? (2, -1)
                : (a < 0 ? MathF.Max(entry, a / (a - b)) : entry, b < 0 ? MathF.Min(exit, a / (a - b)) : exit);
        }

        return entry < exit;
    }

    private static float ShortestLength(Vector2 start, Vector2 goal, Vector2[][] holes)
    {
        // Start and goal take indices 0 and 1, which the result relies on. Clamping changes a
        // corner outside the ground, so such corners are dropped and no path can bend there.
        Vector2[] points =
            [start, goal, .. holes.SelectMany(hole => hole).Where(point => Vector2.Clamp(point, default, new(20)) == point)];
        float[] lengths = [0, .. Enumerable.Repeat(float.PositiveInfinity, points.Length - 1)];
        for (HashSet<int> open = [.. Enumerable.Range(0, points.Length)]; open.Count > 0;)
        {
            // Dijkstra's search: the closest open point is final, since a detour through a farther
            // one can't shorten it. Unreachable points keep their infinite length, as adding a
            // distance to infinity changes nothing.
            int from = open.MinBy(i => lengths[i]);
            open.Remove(from);
            foreach (int to in open.Where(to => !holes.Any(hole => Cuts(hole, points[from], points[to]))))
            {
                lengths[to] = MathF.Min(lengths[to], lengths[from] + Vector2.Distance(points[from], points[to]));
            }
        }

        return lengths[1];
    }

    private void LoadRoom()
    {
        Write("room", Room);
        LoadScene("room");
    }
}
