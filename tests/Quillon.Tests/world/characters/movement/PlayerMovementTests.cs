/*
 * Checks how the player's input becomes movement under each control scheme: touch drags, direct
 * keys, tank controls, a locked path, first person, clicks and a held pointer. The constructor
 * starts the floor and the player, and a test then picks its scheme with Control, except for the
 * drag test, which keeps the touch controls chosen at the start. Input is queued on Hands and
 * takes effect as time passes, through Run for a set time or Play for the queued gestures.
 * Movement is measured from Home or followed with TrailOf.
 */
using OV;

namespace Quillon.Tests;

public sealed class PlayerMovementTests : WalkingTest
{
    private static readonly Vector2 Thumb = new(200, 200);

    public PlayerMovementTests() => Start($"{Floor}, {Walker}");

    /// <summary>
    /// Valid as a measure only because Walker places her at Home when the scene starts.
    /// </summary>
    private static Vector3 Travelled => Zeni.Transform.Position - Home;

    [Theory]
    [InlineData(30, 0)]
    [InlineData(100, 2)]
    [InlineData(300, 4)]
    public void A_drag_walks_or_runs_by_its_length_and_letting_go_stops_her(float pixels, float speed)
    {
        // The finger is held for 120 frames, so it is still down while the speed is measured
        // below.
        Hands.Drag(Thumb, Thumb + new Vector2(pixels, 0), frames: 2, holdFrames: 120);
        Run(1);
        // Measuring starts after a second, when she has finished accelerating. The half-second
        // distance is doubled to give metres per second.
        Vector3 before = Travelled;
        Run(0.5f);
        AssertNear(Vector3.Right * speed, (Travelled - before) * 2, 0.1f);

        Play();
        // Her braking distance, from the first frame after the finger is lifted until she stands
        // still.
        List<Vector3> braking = TrailOf(Zeni);
        Assert.InRange(Vector3.Distance(braking[0], braking[^1]), 0, 0.4f);
    }

    /// <summary>
    /// D with the left locked must still work, which shows that the lock applies to its own
    /// direction only.
    /// </summary>
    [Theory]
    [InlineData(Key.W, false, 0, 1)]
    [InlineData(Key.S, false, 0, -1)]
    [InlineData(Key.D, true, 1, 0)]
    [InlineData(Key.A, false, -1, 0)]
    [InlineData(Key.A, true, 0, 0)]
    public void Keys_steer_by_the_camera_unless_that_direction_is_locked(Key key, bool leftIsLocked, float x, float z)
    {
        Control(MovementMethod.Direct);
        Zeni.leftMovementLocked = leftIsLocked;
        Hands.KeyDown(key);
        Run(1);
        Vector3 before = Travelled;
        Run(0.5f);
        // Half a second at the walking speed of 2 metres per second makes one metre.
        AssertNear(new Vector3(x, 0, z), Travelled - before, 0.05f);

        Hands.KeyUp(key);
        Run(1);
        Assert.Equal(CharState.Idle, Zeni.charState);
    }

    [Fact]
    public void Tank_controls_turn_on_the_spot_and_back_up_without_turning()
    {
        Control(MovementMethod.Direct);
        Settings.directMovementType = DirectMovementType.TankControls;
        // A short press turns her part of the way; the distance check then shows that she did so
        // without leaving her place.
        Hands.Press(Key.D, 8).WaitFrames(20);
        Play();
        Vector3 facing = Zeni.TransformForward;
        Assert.True(facing.X > 0.3f, $"She faces {facing}.");
        AssertNear(Vector3.Zero, Travelled, 0.05f);

        Hands.Press(Key.S, 60);
        Play();
        // Backing up moves her against her facing, which itself must stay as it was.
        AssertNear(-facing, Travelled.Normalized, 0.05f);
        AssertNear(facing, Zeni.TransformForward, 0.01f);
    }

    [Fact]
    public void A_locked_path_is_walked_only_while_the_keys_push_along_it()
    {
        Control(MovementMethod.Direct);
        var rail = new SceneObject("Rail").Add<Paths>();
        rail.nodes.Add(new Vector3(6, 0, 0));
        Zeni.SetLockedPath(rail);
        Hands.Press(Key.W, 30);
        Play();
        // Locking has brought her to the start of the rail at the origin. W pushes across the
        // rail, which runs along X, so she stays there.
        AssertNear(Vector3.Zero, Zeni.Transform.Position, 0.05f);

        Hands.Press(Key.D, 60).WaitFrames(40);
        Play();
        // One press of 60 frames takes her about two metres, well short of the rail's end at X 6,
        // so she is still locked to it.
        Assert.InRange(Zeni.Transform.Position.X, 1.5f, 2.5f);
        Assert.True(Zeni.IsLockedToPath());
    }

    [Fact]
    public void In_first_person_the_keys_sidestep_and_free_aim_turns_and_tilts()
    {
        Control(MovementMethod.FirstPerson);
        KickStarter.mainCamera?.SetFirstPerson();
        Hands.Press(Key.D, 60).WaitFrames(40);
        Play();
        AssertNear(Vector3.Right, Travelled.Normalized, 0.05f);
        AssertNear(Vector3.Forward, Zeni.TransformForward);

        // The same aim is delivered on every query, so she keeps turning while the tilt runs into
        // its limit of about -60 degrees.
        KickStarter.playerInput.InputGetFreeAimDelegate = _ => new Vector2(0.1f, 0.2f);
        Run(0.5f);
        Assert.InRange(Zeni.Transform.Euler.Y, 35, 46);
        Assert.Equal(-60, Zeni.GetTilt(), 3.1f);
        AssertNear(Find<Transform>("Eyes").Forward, Find<Transform>("MainCamera").Forward, 0.05f);
    }

    /// <summary>
    /// The second click lies beyond the floor's edge at Z -4 and is brought back to it. In the last
    /// case movement is switched off, so she stays at Home.
    /// </summary>
    [Theory]
    [InlineData(MovementMethod.PointAndClick, 3, 0, 3, 0)]
    [InlineData(MovementMethod.PointAndClick, 0, -5, 0, -4)]
    [InlineData(MovementMethod.None, 3, 0, -3, 0)]
    public void A_click_walks_to_the_nearest_walkable_point(MovementMethod method, float x, float z, float endX, float endZ)
    {
        Control(method);
        ClickAt(new Vector3(x, 0, z));
        AssertNear(new Vector3(endX, 0, endZ), TrailOf(Zeni)[^1], 0.35f);
    }

    [Fact]
    public void A_double_click_runs()
    {
        Control(MovementMethod.PointAndClick);
        // A generous delay, so that the frames ClickAt waits after the first click do not use up
        // the time for the second.
        KickStarter.playerInput.doubleClickDelay = 1;
        ClickAt(new Vector3(4, 0, -3));
        Assert.False(Zeni.isRunning);
        Hands.Click(OnScreen(new Vector3(4, 0, -3)));
        Play();
        Assert.True(Zeni.isRunning);
    }

    /// <summary>
    /// Covers both settings of the update frequency, zero and a fifth of a second.
    /// </summary>
    [Theory]
    [InlineData(0)]
    [InlineData(0.2f)]
    public void Holding_the_pointer_leads_her_to_it(float pathfindUpdateFrequency)
    {
        Control(MovementMethod.StraightToCursor);
        Settings.pathfindUpdateFrequency = pathfindUpdateFrequency;
        // The straight line from Home to this point passes the hole's corner at Z -1.2, just clear
        // of it, so heading directly for the pointer works.
        var goal = new Vector3(2, 0, -3);
        Hands.MoveMouse(OnScreen(goal)).MouseDown().WaitFrames(300).MouseUp();
        Play();
        AssertNear(goal, TrailOf(Zeni)[^1], 0.35f);
    }
}
