/*
 * Checks the conventions of rotations and curves with worked values, and the round trips between
 * angles, directions and rotations with random samples.
 */
using CsCheck;

namespace Quillon.Engine.Tests;

public sealed class MathsTests
{
    /// <summary>
    /// Pitch moves in steps of 22.5 degrees, so it often lands exactly on 90 or -90, where yaw and
    /// roll turn about the same axis and angles are hardest to recover.
    /// </summary>
    private static readonly Gen<Vector3> Angles = Gen.Select(Gen.Int[-8, 8], Gen.Int[-360, 360], Gen.Int[-360, 360])
        .Select((pitch, yaw, roll) => new Vector3(pitch * 22.5f, yaw, roll));

    [Fact]
    public void Rotations_are_left_handed_and_apply_roll_then_pitch_then_yaw()
    {
        Assert.True(Near(Vector3.Right, Quaternion.FromEuler(0, 90, 0) * Vector3.Forward));
        Assert.True(Near(Vector3.Down, Quaternion.FromEuler(90, 0, 0) * Vector3.Forward));
        // Roll takes right to up, pitch takes up to forward, and yaw takes forward to right again;
        // another order would end elsewhere.
        Assert.True(Near(Vector3.Right, Quaternion.FromEuler(90, 90, 90) * Vector3.Right));
        // Angles are read back within a full turn, so -10 becomes 350 and -90 becomes 270.
        Assert.True(Near(new Vector3(350, 270, 0), Quaternion.FromEuler(-10, -90, 0).Euler));
    }

    [Fact]
    public void Angles_and_look_directions_give_back_the_rotation_they_came_from() => Angles.Sample(angles =>
    {
        Quaternion turn = Quaternion.FromEuler(angles);
        Vector3 forward = turn * Vector3.Forward;
        // Rotations are compared rather than angles, since different angles can describe the same
        // turn. The last check takes opposite directions, which fix no single axis to turn about.
        return Quaternion.Angle(turn, Quaternion.FromEuler(turn.Euler)) < 0.5f
            && Quaternion.Angle(turn, Quaternion.LookRotation(forward, turn * Vector3.Up)) < 0.5f
            && Near(-forward, Quaternion.FromTo(forward, -forward) * forward);
    });

    [Fact]
    public void A_curve_follows_its_tangents_and_is_level_outside_its_keys()
    {
        // Both tangents equal the slope between the keys, (4 - 0) / (3 - 1) = 2, so the curve is a
        // straight line there: time 1.5 gives 1 and 2.5 gives 3.
        var line = new Curve(new CurveKey(1, 0, 2, 2), new CurveKey(3, 4, 2, 2));
        Assert.Equal([0, 1, 3, 4], new[] { 0, 1.5f, 2.5f, 9 }.Select(time => MathF.Round(line.Evaluate(time), 4)));
    }

    private static bool Near(Vector3 a, Vector3 b) => Vector3.Distance(a, b) < 0.01f;
}
