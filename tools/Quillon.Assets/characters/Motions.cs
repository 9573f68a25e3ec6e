namespace Quillon.Assets;

/// <summary>
/// A way of going: metres per second, the seconds of two steps, and the share of them that a foot is on the ground.
/// </summary>
internal sealed record Gait(float Speed, float Seconds, float Stance, float ArmSwing, float Lean)
{
    public bool IsRun => Stance < 0.5f;

    /// <summary>How far a planted foot travels under the body.</summary>
    public float Travel => Speed * Seconds * Stance;
}

/// <summary>The poses of every clip, over a phase from 0 to 1. A positive pitch swings a hanging limb backwards.</summary>
internal sealed class Motions(Build build)
{
    public static readonly (string Name, float Sign)[] Sides = [("Left", -1), ("Right", 1)];

    public Pose Idle(float phase)
    {
        Pose pose = Standing(0.012f + (0.006f * Wobble(phase, 2)));
        pose["Chest"] += new Vector3(1.2f * Wobble(phase, 2), 0, Wobble(phase, 1));
        pose["Head"] += new Vector3(-Wobble(phase, 2), 3 * Wobble(phase, 1), 0);
        return pose;
    }

    /// <summary>The feet are placed and the legs follow, so that at the gait's speed a planted foot stands still.</summary>
    public Pose Stride(Gait gait, float phase)
    {
        // A walker is highest over the planted foot, a runner lowest.
        float overFoot = float.CosPi(4 * (phase - (gait.Stance / 2)));
        Pose pose = Standing(gait.IsRun ? 0.07f + (0.035f * overFoot) : 0.05f - (0.028f * overFoot));
        float swing = float.CosPi(2 * phase);
        pose["Chest"] += new Vector3(gait.Lean, -0.2f * gait.ArmSwing * swing, 1.5f * Wobble(phase, 1));
        pose["Head"] += new Vector3(-0.7f * gait.Lean, 0.16f * gait.ArmSwing * swing, 0);
        foreach ((string side, float sign) in Sides)
        {
            Step(pose, side, gait, Maths.Repeat(phase + (sign > 0 ? 0.5f : 0), 1));
            pose[side + "Arm"] += new Vector3(-sign * gait.ArmSwing * swing, 0, 0);
            pose[side + "Forearm"] += new Vector3((gait.IsRun ? -62 : -12) - (sign * 10 * swing), 0, 0);
        }

        return pose;
    }

    public Pose Talk(float phase)
    {
        Pose pose = Idle(phase);
        pose["Head"] += new Vector3(4 * Wobble(phase, 3), 4 * Wobble(phase, 1), 3 * Wobble(phase, 2));
        pose["RightArm"] += new Vector3(-14 - (6 * Wobble(phase, 2)), 22 + (10 * Wobble(phase, 1)), 4);
        pose["RightForearm"] += new Vector3(-58 - (16 * Wobble(phase, 3)), 0, 0);
        pose["LeftForearm"] += new Vector3(-18 - (10 * Wobble(phase, 1)), 0, 0);
        return pose;
    }

    public Pose Reach(float phase) => Reaching(Swell(phase), bend: 0.03f, lean: 14, raise: 88);

    public Pose Crouch(float phase) => Reaching(Swell(phase), bend: 0.45f, lean: 40, raise: 62);

    public Pose Wave(float phase)
    {
        Pose pose = Standing();
        pose["RightArm"] += Swell(phase) * new Vector3(0, 0, 105);
        pose["RightForearm"] += Swell(phase) * new Vector3(0, 0, 55 + (25 * Wobble(phase, 3)));
        pose["Head"] += Swell(phase) * new Vector3(0, 0, 7);
        return pose;
    }

    public Pose LookAround(float phase)
    {
        Pose pose = Standing();
        pose["Head"] += Swell(phase) * new Vector3(-8, 48 * Wobble(phase, 1), 0);
        pose["Chest"] += Swell(phase) * new Vector3(0, 12 * Wobble(phase, 1), 0);
        return pose;
    }

    public Pose Shiver(float phase)
    {
        Pose pose = Standing(0.012f + (0.03f * Swell(phase)));
        pose["Chest"] += Swell(phase) * new Vector3(7, 4 * Wobble(phase, 6), 0);
        foreach ((string side, float sign) in Sides)
        {
            pose[side + "Arm"] += Swell(phase) * new Vector3(-28, -40 * sign, 0);
            pose[side + "Forearm"] += Swell(phase) * new Vector3(-85, 0, 0);
        }

        return pose;
    }

    private static float Wobble(float phase, int times) => float.SinPi(2 * phase * times);

    /// <summary>Rises from 0, holds at 1 and falls back.</summary>
    private static float Swell(float phase) => Maths.SmoothStep(0, 1, MathF.Min(phase, 1 - phase) / 0.38f);

    private Pose Reaching(float amount, float bend, float lean, float raise)
    {
        Pose pose = Standing(0.012f + (bend * amount));
        pose["Chest"] += amount * new Vector3(lean, -10, 0);
        pose["RightArm"] += amount * new Vector3(-raise, 4, 0);
        return pose;
    }

    /// <summary>The hips are lowered by a share of the leg's length. The jaw is left alone, for the voice to move.</summary>
    private Pose Standing(float sink = 0.012f)
    {
        var pose = new Pose
        {
            Shift = Vector3.Down * sink * build.Leg,
            ["Chest"] = new(build.Stoop, 0, 0),
            ["Head"] = new(-build.Stoop, 0, 0)
        };
        foreach ((string side, _) in Sides)
        {
            pose[side + "Arm"] = new Vector3(3 - build.Stoop, 0, 0);
            pose[side + "Forearm"] = new Vector3(-14, 0, 0);
            pose[side + "Hand"] = Vector3.Zero;
            PlaceFoot(pose, side, 0, 0, 0);
        }

        return pose;
    }

    private void Step(Pose pose, string side, Gait gait, float phase)
    {
        float heel = build.Leg * 0.09f;
        if (phase < gait.Stance)
        {
            float done = phase / gait.Stance;
            float push = Maths.InverseLerp(0.65f, 1, done);
            float landing = Maths.InverseLerp(0.2f, 0, done);
            PlaceFoot(pose, side, gait.Travel * (0.45f - done), heel * push * push, (30 * push * push) - (14 * landing));
            return;
        }

        float flown = (phase - gait.Stance) / (1 - gait.Stance);
        float lift = (build.Leg * (gait.IsRun ? 0.3f : 0.09f) * float.SinPi(MathF.Pow(flown, 0.8f))) + (heel * (1 - flown));
        PlaceFoot(pose, side, gait.Travel * Maths.SmoothStep(-0.55f, 0.45f, flown), lift, Maths.SmoothStep(30, -14, flown));
    }

    /// <summary>Bends a leg, whose two bones are equally long, so that its ankle is so far ahead and so far up.</summary>
    private void PlaceFoot(Pose pose, string side, float ahead, float lift, float pitch)
    {
        var reach = new Vector2(ahead, build.Leg + pose.Shift.Y - lift);
        float bend = MathF.Acos(MathF.Min(reach.Length() / build.Leg, 1)) * Maths.RadToDeg;
        float thigh = (-MathF.Atan2(reach.X, reach.Y) * Maths.RadToDeg) - bend;
        pose[side + "Thigh"] = new Vector3(thigh, 0, 0);
        pose[side + "Shin"] = new Vector3(2 * bend, 0, 0);
        pose[side + "Foot"] = new Vector3(pitch - thigh - (2 * bend), 0, 0);
    }
}
