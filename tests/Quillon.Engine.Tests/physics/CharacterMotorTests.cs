/*
 * Checks how the character motor slides, climbs, stands and pushes, using a capsule whose origin
 * is at its feet. Most tests build obstacles and call Walk, which makes one move per frame with a
 * downward part added, then compare where the feet end up. Expected positions follow from the
 * radius of 0.3: a wall with its face at x = 1 stops the motor at 0.7.
 */
namespace Quillon.Engine.Tests;

public sealed class CharacterMotorTests : PhysicsTest
{
    private readonly CharacterMotor motor =
        Place<CharacterMotor>(default, added => (added.Radius, added.Height, added.Center) = (0.3f, 1.7f, new(0, 0.85f, 0)));

    private Vector3 Feet => motor.Transform.Position;

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void It_slides_along_a_wall_and_rests_in_a_corner(bool onMesh)
    {
        Floor(onMesh);
        Box(new(1.5f, 1, 0), new(1, 2, 20));
        Box(new(0, 1, 3.5f), new(20, 2, 1));

        // Met at 45 degrees, the wall takes the push's direction but not its pace.
        Walk(new(1, 0, 1), seconds: 2);
        // The wall is met after 0.7 seconds. The other 1.3 run along it at the full pace of √2,
        // reaching about 2.54, just short of the corner at 2.7.
        AssertNear(new(0.7f, 0, 0.7f + (1.3f * MathF.Sqrt(2))), Feet, 0.005f);
        Walk(new(1, 0, 1), seconds: 2);
        AssertNear(new(0.7f, 0, 2.7f), Feet, 0.005f);
        Assert.True(motor.IsGrounded);
    }

    [Theory]
    [InlineData(0, 0)]
    [InlineData(3, 0.157f)]
    [InlineData(10, 0.521f)]
    [InlineData(30, 1)]
    public void A_push_nearly_square_to_a_wall_still_slides_along_it(float degreesOffSquare, float metres)
    {
        Floor();
        Box(new(1.5f, 1, 0), new(1, 2, 20));
        motor.Transform.Position = new(0.7f, 0, 0);

        float angle = degreesOffSquare * Maths.DegToRad;
        Walk(new(MathF.Cos(angle), 0, MathF.Sin(angle)), seconds: 1);
        // The expected distances fit three times the sine of the angle, capped at the push's own
        // pace of 1: 3 degrees give 0.157, 10 give 0.521, and 30 would give 1.5 but stay at 1.
        AssertNear(new(0.7f, 0, metres), Feet, 0.01f);
    }

    [Theory]
    [InlineData(0.05f, true)]
    [InlineData(0.28f, true)]
    [InlineData(0.35f, false)]
    [InlineData(0.55f, false)]
    public void It_climbs_a_step_only_up_to_its_step_height(float height, bool climbs)
    {
        Floor();
        Box(new(3, height / 2, 0), new(4, height, 4));

        Walk(Vector3.Right, seconds: 2);
        // The step's face is at x = 1, so a motor that cannot climb stays at 0.7.
        AssertNear(climbs ? new(2, height, 0) : new(0.7f, 0, 0), Feet, 0.05f);
        Assert.True(motor.IsGrounded);
        Walk(Vector3.Left, seconds: 2);
        // The downward part of each move brings the motor back down the step instead of leaving it
        // in the air.
        Assert.Equal(0, Feet.Y, 0.002f);
    }

    [Theory]
    [InlineData(30, true)]
    [InlineData(60, false)]
    public void It_walks_up_and_stands_on_a_slope_only_within_its_limit(float degrees, bool climbs)
    {
        Floor();
        Place<BoxCollider>(
            Vector3.Right, ramp => (ramp.Size, ramp.Center) = (new(10, 1, 4), new(5, -0.5f, 0)), new(0, 0, degrees));

        Walk(Vector3.Right, seconds: 3);
        Walk(Vector3.Zero, seconds: 1);
        // At x = 3 the 30 degree ramp is 1.155 high, and the capsule's round end holds the feet
        // about 0.046 above it. The second of standing still must not let it slide down. The 60
        // degree ramp stops the round end at about 0.83.
        AssertNear(climbs ? new(3, 1.2f, 0) : new(0.83f, 0, 0), Feet, 0.05f);
        Assert.True(motor.IsGrounded);
    }

    [Fact]
    public void It_has_no_gravity_and_is_grounded_by_its_last_move()
    {
        Floor();
        motor.Move(Vector3.Up);
        Run(1);
        Assert.Equal((1, false), (Feet.Y, motor.IsGrounded));

        motor.Move(Vector3.Down * 50);
        AssertNear(Vector3.Zero, Feet);
        Assert.True(motor.IsGrounded);
    }

    [Fact]
    public void It_pushes_a_light_crate_but_not_a_heavy_one()
    {
        Floor();
        Body light = Crate(new(1.5f, 0.5f, 0), body => body.Mass = 5);
        Body heavy = Crate(new(-1.5f, 0.5f, 0), body => body.Mass = 500);

        Walk(Vector3.Right, seconds: 3);
        // A motor that is not slowed ends at 3, with the crate's centre 0.8 ahead of it.
        Assert.InRange(light.Position.X, 3, 4);
        Walk(Vector3.Left, seconds: 6);
        Assert.Equal(-1.5f, heavy.Position.X, 0.05f);
    }

    private void Walk(Vector3 velocity, float seconds)
    {
        for (int i = 0; i < MathF.Round(seconds / FrameSeconds); i++)
        {
            // Zero velocity still presses the motor down, which keeps IsGrounded up to date while
            // it stands.
            motor.Move((velocity * FrameSeconds) + (Vector3.Down * motor.StepHeight));
            Step();
        }
    }
}
