/*
 * Describes a stooped figure in a long skirt for the inherited Make to build and animate. Arms,
 * legs, skull and face come from the shared methods of Figure; the clothes, hair, hat and glasses
 * are added here. Trunk and head are not mirrored, so paired parts such as the lenses are placed
 * on both sides by hand.
 */
using static Quillon.Assets.Palette;

namespace Quillon.Assets;

/// <summary>An elderly tea seller in a plum shawl, an apron and a knitted hat.</summary>
internal sealed class Velka : Figure
{
    protected override Build Build { get; } = new(
        Hip: new(0.1f, 0.66f, 0), Knee: new(0.1f, 0.38f, 0), Ankle: new(0.1f, 0.1f, 0), Waist: 0.76f,
        Shoulder: new(0.235f, 1.06f, 0), Elbow: new(0.32f, 0.87f, 0), Wrist: new(0.36f, 0.7f, 0),
        Neck: new(0, 1.17f, 0.02f), Jaw: new(0, 1.27f, 0.02f))
    {
        Stoop = 8,
    };

    /// <summary>
    /// With a stance of 0.56 both feet are on the ground for 12% of the cycle, twice 0.56 less 1.
    /// </summary>
    protected override Gait Walk => new(Speed: 0.7f, Seconds: 0.9f, Stance: 0.56f, ArmSwing: 12, Lean: 2);

    protected override Gait Run => new(Speed: 1.4f, Seconds: 0.6f, Stance: 0.45f, ArmSwing: 22, Lean: 6);

    protected override Vector3 EyeCentre => new(0.058f, 1.325f, 0.153f);

    protected override Vector3 MouthCentre => new(0, 1.245f, 0.145f);

    protected override void BuildTrunk()
    {
        Body.Bone = "Hips";
        // The skirt follows the hips as one stiff piece, and the legs swing inside it.
        Body.Lathe(default, Dusk, 10, (0.34f, 0.2f), (0.32f, 0.5f), (0.24f, 0.8f));
        // The skirt narrows by 0.1 over a height of 0.6, a slope of about 9.5 degrees, so this
        // tilt lays the apron along it.
        Body.At(new(0, 0.55f, 0.292f), () => Body.Box(default, new(0.26f, 0.46f, 0.04f), Cream, 0.015f), euler: new(-10, 0, 0));
        Body.Bone = "Chest";
        Body.Ball(new(0, 0.9f, 0), new(0.27f, 0.25f, 0.245f), Dusk, 10);
        Body.Lathe(default, Plum, 10, (0.32f, 0.92f), (0.28f, 1.09f), (0.11f, 1.21f));
        Body.Hoop(new(0, 0.92f, 0), 0.305f, 0.02f, Lamp);
        Body.Ball(new(0, 1.1f, 0.245f), new(0.035f), Lamp, 6);
    }

    protected override void BuildHead()
    {
        BuildSkull(new(0, 1.33f, 0.02f));
        Body.Ball(new(0, 1.35f, -0.025f), new(0.172f, 0.15f, 0.16f), SnowShade, 10);
        Body.Ball(new(0, 1.32f, -0.2f), new(0.08f), SnowShade);
        Body.At(new(0, 1.42f, 0), BuildHat, euler: new(-12, 0, 0));
        foreach (float side in new[] { -1, 1 })
        {
            Vector3 lens = (EyeCentre * new Vector3(side, 1, 1)) + (Vector3.Forward * 0.018f);
            // A hoop lies flat by default, as around a waist; the quarter turn about X stands it
            // up before the eye.
            Body.At(lens, () => Body.Hoop(default, 0.041f, 0.006f, Lamp.Shade(0.8f), 8), euler: new(90, 0, 0));
        }
    }

    protected override void BuildLimbs(string side)
    {
        BuildArm(side, 0.066f, Plum, Cream, Orange);
        BuildLeg(side, 0.058f, DarkMetal, DarkWood);
    }

    private void BuildHat()
    {
        // Heights count from the hat's own brim, so that BuildHead can place and tilt it as a
        // whole.
        Body.Lathe(default, Plum.Shade(1.3f), 10, (0.165f, 0), (0.145f, 0.08f), (0.07f, 0.145f));
        Body.Hoop(default, 0.155f, 0.03f, Cream);
        Body.Ball(new(0, 0.175f, 0), new(0.05f), Cream, 6);
    }
}
