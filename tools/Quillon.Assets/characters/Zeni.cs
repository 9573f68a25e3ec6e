/*
 * Describes a slim figure in a parka for the inherited Make to build and animate. The parka is
 * made of round lathe shapes squashed from front to back, in one part for the hips and one for the
 * chest. Pouch, scarf end and fringe are off centre on purpose of shape only, which works because
 * trunk and head are built once and not mirrored.
 */
using static Quillon.Assets.Palette;

namespace Quillon.Assets;

/// <summary>A young mechanic in an orange parka, with a teal scarf, goggles and a ponytail.</summary>
internal sealed class Zeni : Figure
{
    protected override Build Build { get; } = new(
        Hip: new(0.09f, 0.82f, 0), Knee: new(0.09f, 0.46f, 0), Ankle: new(0.09f, 0.1f, 0), Waist: 0.9f,
        Shoulder: new(0.2f, 1.21f, 0), Elbow: new(0.26f, 0.99f, 0), Wrist: new(0.29f, 0.79f, 0),
        Neck: new(0, 1.32f, 0), Jaw: new(0, 1.43f, 0));

    protected override Gait Walk => new(Speed: 1.5f, Seconds: 0.8f, Stance: 0.52f, ArmSwing: 26, Lean: 3);

    /// <summary>
    /// A planted foot travels 3.2 * 0.6 * 0.34 = 0.65 metres under the body. Changing one of these
    /// numbers alone changes the length of the stride.
    /// </summary>
    protected override Gait Run => new(Speed: 3.2f, Seconds: 0.6f, Stance: 0.34f, ArmSwing: 42, Lean: 11);

    protected override Vector3 EyeCentre => new(0.058f, 1.485f, 0.133f);

    protected override Vector3 MouthCentre => new(0, 1.405f, 0.125f);

    protected override void BuildTrunk()
    {
        // Scales depth alone, so a radius of 0.25 becomes 0.25 to the side and 0.2 to the front.
        var flattened = new Vector3(1, 1, 0.8f);
        Body.Bone = "Hips";
        Body.At(default, () => Body.Lathe(default, Orange, 10, (0.25f, 0.7f), (0.215f, 0.84f), (0.18f, 0.96f)), scale: flattened);
        Body.At(default, () => Body.Hoop(new(0, 0.7f, 0), 0.235f, 0.035f, Cream), scale: flattened);
        Body.Box(new(-0.17f, 0.82f, -0.1f), new(0.13f, 0.16f, 0.13f), Wood, 0.02f);
        Body.Bone = "Chest";
        // The hip part of the parka ends at 0.96 and the chest part starts at 0.92. The belt lies
        // over this overlap, so no gap shows when the chest turns against the hips.
        Body.At(default, () => Body.Lathe(default, DarkWood, 10, (0.2f, 0.9f), (0.195f, 0.95f)), scale: flattened);
        Body.At(
            default,
            () => Body.Lathe(default, Orange, 10, (0.185f, 0.92f), (0.205f, 1.1f), (0.195f, 1.22f), (0.1f, 1.31f)),
            scale: flattened);
        // Not squashed, so its place allows for it: the belt's front is at 0.2 * 0.8 = 0.16 and
        // the buckle's at 0.162.
        Body.Box(new(0, 0.925f, 0.152f), new(0.06f, 0.055f, 0.02f), Lamp);

        // The hood lies on her back, under the scarf.
        Body.Ball(new(0, 1.22f, -0.15f), new(0.15f, 0.12f, 0.1f), Orange.Shade(0.85f));
        Body.At(new(0, 1.3f, -0.07f), () => Body.Hoop(default, 0.16f, 0.045f, Cream), euler: new(8, 0, 0));
        Body.Hoop(new(0, 1.31f, 0.02f), 0.105f, 0.052f, Teal);
        Body.At(
            new(0.07f, 1.16f, 0.165f),
            () => Body.Box(default, new(0.085f, 0.28f, 0.03f), Teal, 0.01f),
            euler: new(-5, 10, 5));
    }

    protected override void BuildHead()
    {
        Color hair = Hex("#33222B");
        BuildSkull(new(0, 1.49f, 0));
        // Larger than the skull but set back, so that its front, at 0.125, stays behind the face
        // at 0.15.
        Body.Ball(new(0, 1.525f, -0.04f), new(0.175f, 0.165f, 0.165f), hair, 10);
        Body.At(new(-0.03f, 1.595f, 0.075f), () => Body.Ball(default, new(0.125f, 0.05f, 0.08f), hair), euler: new(20, 0, 12));
        Body.Ball(new(0, 1.6f, -0.195f), new(0.04f), Teal, 6);
        Body.At(new(0, 1.5f, -0.255f), () => Body.Ball(default, new(0.065f, 0.14f, 0.06f), hair, 7), euler: new(14, 0, 0));
        Body.At(new(0, 1.585f, -0.03f), () => Body.Hoop(default, 0.158f, 0.018f, Wood, 12), euler: new(-20, 0, 0));
        // The same X as the eyes, so the pushed-up goggles sit right above them.
        foreach (float x in new[] { -0.058f, 0.058f })
        {
            Body.Rod(new(x, 1.625f, 0.08f), new(x, 1.665f, 0.135f), 0.05f, Lamp.Shade(0.8f));
            // Narrower than the frame and slightly further forward, which leaves a rim around the
            // glass.
            Body.With(Finish.Glossy, () => Body.Rod(new(x, 1.66f, 0.128f), new(x, 1.669f, 0.14f), 0.037f, Teal.Shade(1.25f)));
        }
    }

    protected override void BuildLimbs(string side)
    {
        BuildArm(side, 0.062f, Orange, Cream, Teal);
        BuildLeg(side, 0.066f, Dusk, Wood);
    }
}
